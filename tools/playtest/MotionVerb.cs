/*
 * Renders animations and effects outside a game session: Run sets up one headless host, the
 * content, a square display and a camera, and the sheets are then drawn on that host one after
 * another. Each still or strip has a stage of its own, destroyed before the next is made so that
 * nothing of it shows up there. Errors gathered by the host make the verb fail.
 */
namespace Playtest;

/// <summary>Draws film strips of the cat's animations and of the common effects.</summary>
internal sealed class MotionVerb : IVerb
{
    private const int Frames = 8, StripsPerPage = 5;
    private static readonly Color Wall = Color.Hex("#D6EFE3"), Wood = Color.Hex("#E9B877");

    public string Usage => "motion --shots DIR";

    public bool Run(Arguments arguments)
    {
        var shots = arguments.Required("--shots");
        using var host = new HeadlessHost();
        PackedContent.Open();
        Display.Size = (800, 800);
        new Node("Camera").Add<Camera>().HalfHeight = 4;

        Coats().Save(Path.Combine(shots, "coats.png"));
        foreach (var (page, names) in CatRig.Make(Coat.Ginger).AnimationNames.Chunk(StripsPerPage).Index())
            Cats(host, names).Save(Path.Combine(shots, $"cats{page + 1}.png"));
        Effects(host).Save(Path.Combine(shots, "effects.png"));
        return host.Errors.Count == 0;
    }

    private static ContactSheet Coats()
    {
        var coats = Enum.GetValues<Coat>();
        var sheet = new ContactSheet(coats.Length, 0.5f);
        foreach (var atCounter in new[] { false, true })
        {
            foreach (var coat in coats)
            {
                var stage = Stage(Wall);
                // The wood has to cover the cat at the counter, so its order is 1 there; otherwise
                // it is -1, to lie behind the cat.
                stage.Fill(Wood, (8, 2), at: (0, -3), order: atCounter ? 1 : -1);
                _ = atCounter ? stage.CatAtCounter(coat, (0, -2), counterOrder: 1) : stage.Cat(coat, (0, -3.4f));
                sheet.AddScreen($"{coat}");
                stage.DestroyNow();
            }
        }
        return sheet;
    }

    private static ContactSheet Cats(HeadlessHost host, string[] animations)
    {
        var sheet = new ContactSheet(Frames);
        foreach (var (i, name) in animations.Index())
        {
            var stage = Stage(Wall);
            var cat = stage.Cat((Coat)(i % Enum.GetValues<Coat>().Length), (0, -3.6f));
            Film(host, sheet, stage, name, cat.Play(name).Duration);
        }
        return sheet;
    }

    private static ContactSheet Effects(HeadlessHost host)
    {
        var sheet = new ContactSheet(2 * Frames, 0.2f);
        foreach (var word in typeof(EffectWords).GetMethods().Where(method => method.IsStatic))
        {
            var stage = Stage(Wood);
            // The stage fills the first parameter and Type.Missing asks for the default of the
            // others, so each public static method of EffectWords needs defaults there and must
            // return an Emitter.
            var emitter = (Emitter)word.Invoke(null, [stage, .. word.GetParameters().Skip(1).Select(_ => Type.Missing)])!;
            Film(host, sheet, stage, word.Name, emitter.Style.Loops ? 2 : emitter.LongestLife);
        }
        return sheet;
    }

    private static Node Stage(Color background)
    {
        var stage = new Node("Stage");
        stage.Fill(background, (8, 8), order: -9);
        return stage;
    }

    private static void Film(HeadlessHost host, ContactSheet sheet, Node stage, string name, float seconds)
    {
        for (var frame = 1; frame <= Frames; frame++)
        {
            // Dividing by nine skips both the start and the end: a loop filmed for 2 seconds is
            // pictured every 0.22 seconds, last at 1.78.
            host.Run(seconds / (Frames + 1));
            sheet.AddScreen($"{name} {frame}");
        }
        stage.DestroyNow();
    }
}
