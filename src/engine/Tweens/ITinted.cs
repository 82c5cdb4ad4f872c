namespace Engine.Tweens;

/// <summary>Anything with a colour that can be faded and tinted.</summary>
public interface ITinted
{
    Color Color { get; set; }

    /// <summary>Whether its opacity also holds for everything below its node.</summary>
    bool FadesChildren => false;
}
