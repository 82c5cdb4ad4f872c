/*
 * Checks how a game parameter drives volume, pitch and filter offsets through curves. A curve
 * works on normalised axes: the parameter's place in its range goes in, and a height from 0 to 1
 * comes out and is stretched over the range of the curve's kind. RTPCItem does this for one curve
 * and RTPCBox adds up the items of a kind. The studio installs the parameter Heat, whose axis the
 * tests move directly.
 */
using ZRLibraryEngineSound;

namespace Shell.Tests.Audio;

public sealed class CurveTests
{
    private const string Heat = "parameter Heat range=0..100 default=50";

    /// <summary>
    /// Volume (6) spans -96 to 96 and pitch (5) spans -3 to 3, so a pitch height of 0.25 gives
    /// 0.25*6-3=-1.5. Ratio 2 goes past the range and yields the same as ratio 1.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 0.5f, 1, 1, 96)]
    [InlineData(6, 0, 0.5f, 1, 0, 0)]
    [InlineData(2, 0, 1, 1, 1, 1)]
    [InlineData(5, 0, 0, 1, 0.25f, -1.5f)]
    [InlineData(6, 0, 0.5f, 1, 2, 96)]
    public void A_curve_maps_the_parameter_onto_the_range_of_its_kind(
        int kind, float x0, float y0, float x1, float ratio, float offset)
    {
        using var studio = new SoundStudio(Heat);
        var axis = GameSyncsAsset.Instance!.gameParameterElements[0].xAxis;
        axis.CurValue = ratio * 100;
        var type = CurveYAxisType.ConvertToCurveYAxisType(kind);
        var item = new RTPCItem("Heat", type, Curve.Lines(new Vec2(x0, y0), new Vec2(x1, 1)));
        Assert.Equal(offset, item.GetOffset(type), 0.001f);
        // An item asked for a kind that is not its own contributes 0.
        Assert.Equal(0, item.GetOffset(kind == 6 ? CurveYAxisType.Pitch : CurveYAxisType.Volume));
    }

    [Fact]
    public void A_box_sums_its_curves_of_a_kind_and_follows_the_parameter_when_it_moves()
    {
        using var studio = new SoundStudio(Heat);
        var axis = GameSyncsAsset.Instance!.gameParameterElements[0].xAxis;
        var box = new RTPCBox
        {
            curveDataList =
            [
                new("Heat", CurveYAxisType.Volume, Curve.Constant(90f / 192)),
                new("Heat", CurveYAxisType.Volume, Curve.Lines(new(0, 0.5f), new(1, 93f / 192))),
                new("Heat", CurveYAxisType.Pitch, Curve.Constant(1)),
                new("Cold", CurveYAxisType.Volume, Curve.Constant(1)),
            ],
        };
        axis.CurValue = 100;
        // Heights 90/192 and 93/192 mean -6 and -3, together -9. Cold is no parameter of this
        // project, so its curve adds nothing.
        Assert.Equal((-9, 3), (box.GetVolume(), box.GetPitch()), new Near());
        axis.CurValue = 0;
        // At 0 the line stands at 0.5, the neutral height, and only the constant -6 is left.
        Assert.Equal(-6, box.GetVolume(), 0.001f);
        Assert.Equal(0, new RTPCBox().GetVolume());
    }

    [Fact]
    public void An_axis_starts_at_its_default_and_a_new_curve_spans_the_defaults_of_its_kind()
    {
        var axis = new RTPCXAxis();
        Assert.Equal((50, 0.5f), (axis.CurValue, axis.CurValueRatio()));
        axis.FilteringAttack = 150;
        Assert.Equal(100, axis.FilteringAttack);

        Assert.Equal((CurveYAxisType.None, CurveYAxisType.Pitch),
            (CurveYAxisType.ConvertToCurveYAxisType(7), CurveYAxisType.ConvertToCurveYAxisType(5)));
        Assert.Equal((0f, 0.5f), CurveYAxisType.Pitch.GetNormalizeDefaultYExtremum());
        var item = new RTPCItem();
        item.SetYType(CurveYAxisType.LowPassFilter);
        // The curve is created only once both the kind and the parameter are set.
        Assert.Null(item.animationCurve);
        item.SetXUniqueID("Heat");
        Assert.Equal([0.75f, 0.75f], item.animationCurve!.Keys.Select(key => key.Value));
        Assert.Equal(1, item.AddNormalizePos(0.5f, 0.2f, create: true));
        // The end points, 0 and 2, cannot be removed; only the added middle one goes.
        item.RemoveNormalizePointPos(0);
        item.RemoveNormalizePointPos(2);
        Assert.Equal(3, item.animationCurve.Keys.Count);
        item.RemoveNormalizePointPos(1);
        Assert.Equal(2, item.animationCurve.Keys.Count);
    }

    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.001f && MathF.Abs(a.Item2 - b.Item2) < 0.001f;

        /// <summary>
        /// Values that count as equal must share a hash, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
