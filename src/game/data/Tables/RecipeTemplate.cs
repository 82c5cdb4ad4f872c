namespace Game.Data;

/// <summary>The recipes, one for each level, keyed "Recipe:" and an id.</summary>
public sealed class RecipeTemplateByte : ConfigTable<RecipeTemplateByte, RecipeTemplate>;

/// <summary>A row of <see cref="RecipeTemplateByte"/>.</summary>
public sealed class RecipeTemplate : RecipeTemplateBase;

/// <summary>The columns of <see cref="RecipeTemplate"/>, in the order in which they are stored.</summary>
public abstract class RecipeTemplateBase : ConfigRow
{
    public int Sort { get; internal set; }

    /// <summary>The name of the level's page.</summary>
    public string Name { get; internal set; } = "";

    public string Icon { get; internal set; } = "";

    public string StateIcon { get; internal set; } = "";

    /// <summary>The time limit in seconds.</summary>
    public int Time { get; internal set; }

    /// <summary>The text key of the title; with "_Details" after it, that of the description.</summary>
    public string Main { get; internal set; } = "";

    /// <summary>The number of stages.</summary>
    public int Hint { get; internal set; }

    /// <summary>The text key of a customer's wish for the dish.</summary>
    public string Dialog { get; internal set; } = "";

    public override void WriteToStream(BinaryWriter bw)
    {
        bw.Write(key);
        bw.Write(Sort);
        bw.Write(Name);
        bw.Write(Icon);
        bw.Write(StateIcon);
        bw.Write(Time);
        bw.Write(Main);
        bw.Write(Hint);
        bw.Write(Dialog);
    }

    public override void UpdateFromStream(BinaryReader br)
    {
        key = br.ReadString();
        Sort = br.ReadInt32();
        Name = br.ReadString();
        Icon = br.ReadString();
        StateIcon = br.ReadString();
        Time = br.ReadInt32();
        Main = br.ReadString();
        Hint = br.ReadInt32();
        Dialog = br.ReadString();
    }
}
