namespace Game.Levels;

// What only decorates the stall: the milk taking the colour of the mix, the strips and lines showing when there is
// something to cut, the four rolls standing in for their row, and toppings popping on.
internal static partial class Level22Scene
{
    /// <summary>The colour of each mix, 1 to 10, as the spread ice cream shows it.</summary>
    private static readonly Color[] MixColors =
    [
        Color.Hex("#FFFFFF"), Color.Hex("#C9B8F0"), Color.Hex("#D5EBA0"), Color.Hex("#FFD98A"), Color.Hex("#FFB0BA"),
        Color.Hex("#C8D2C0"), Color.Hex("#E3C4D8"), Color.Hex("#E0B4DA"), Color.Hex("#E8E690"), Color.Hex("#EBC8B0"),
        Color.Hex("#FFC4A0"),
    ];

    private sealed class MixTint : Component
    {
        public Level22 level = null!;

        protected override void OnLateUpdate()
        {
            var mix = level.tempConfig.FruitIndex;
            var done = level.IsMixing ? Math.Clamp(level.mixing / level.mixingTime, 0, 1) : 1;
            Node.Require<SpriteRenderer>().Color = Color.Lerp(MixColors[0], MixColors[Math.Clamp(mix, 0, 10)], done);
        }
    }

    /// <summary>Shows the strips once they are being cut, and the dashed lines while they are on the plate.</summary>
    private sealed class PlateShows : Component
    {
        public Level22 level = null!;
        public Node strips = null!;

        protected override void OnLateUpdate()
        {
            var cutting = level.milkMask.Active && level is { fruitIndex1: 0, fruitIndex2: 0, finalIndex: 0 };
            strips.Active = cutting;
            if (!level.milkMask.Active)
                level.dashLines.ForEach(line => line.Active = false);
        }
    }

    /// <summary>The row of rolls is one thing to carry once all four are made; it then stands in for them.</summary>
    private sealed class RowStandsIn : Component
    {
        public Level22 level = null!;

        protected override void OnLateUpdate()
        {
            var all = level.iceCreamRollAll;
            var shown = all.Interactable || all.Container is not null || Vec2.Distance(all.Node.XY, all.SavePos.XY) > 0.05f;
            all.Node.Active = shown;
            if (shown)
                level.iceCreamRoll.ForEach(roll => roll.Node.Active = false);
        }
    }

    private sealed class PopsWhenShown : Component
    {
        protected override void OnEnable()
        {
            Node.Scale = Vec3.Zero;
            Node.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        }
    }
}
