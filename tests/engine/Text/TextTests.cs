/*
 * Checks how shaped text is fitted into a box, ordered when scripts run in different directions,
 * and drawn when its font is missing. The tests lay out a string through Set and inspect the
 * resulting block.
 */
using Engine.Canvas;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class TextTests
{
    [Theory]
    [InlineData("Drag the patty onto the hot grill and wait")]
    [InlineData("Geschwindigkeitsbegrenzung")]
    [InlineData("パティを熱いグリルにのせて、焼き色がつくまで待ちましょう。")]
    [InlineData("ลากเนื้อไปไว้บนเตาแล้วรอให้เป็นสีน้ำตาล")]
    [InlineData("اسحب اللحم إلى الشواية الساخنة وانتظر")]
    public void Text_wraps_and_shrinks_into_its_box(string text)
    {
        var block = Set(text, (400, 160), minSize: 20);
        // Below 60 the text must have shrunk, and from 22 up it must have fitted before reaching
        // its minimum of 20.
        Assert.InRange(block.FontSize, 22, 59);
        Assert.True(block.Size is { X: <= 400.1f, Y: <= 160.1f });
    }

    [Theory]
    [InlineData("<link=a>one</link> <link=b>two</link>", "ab")]
    [InlineData("<link=a>واحد</link> <link=b>اثنان</link>", "ba")]
    [InlineData("<link=a>المستوى</link> <link=b>3</link>/<link=c>5</link>", "bca")]
    [InlineData("<link=a>العب</link> <link=b>Pan</link> <link=c>lore</link> <link=d>الآن</link>", "dbca")]
    public void Words_stand_in_reading_order_and_their_links_are_found(string text, string leftToRight)
    {
        var block = Set(text, (1000, 75));
        // Walks along one line pixel by pixel; Distinct keeps each link where it first appears.
        // Arabic runs from the right while numbers keep their own direction, so in the third case
        // 3/5 gives b, c and the Arabic word a stands last.
        Assert.Equal(leftToRight, string.Concat(Enumerable.Range(0, 1000).Select(x => block.LinkAt((x, 40))).Distinct()));
    }

    /// <summary>
    /// Joined forms are narrower, so four joined letters must take less than 60% of the width of
    /// four single ones.
    /// </summary>
    [Fact]
    public void Arabic_letters_join() =>
        Assert.True(Set("بببب", (1000, 75)).Size.X < 0.6f * 4 * Set("ب", (1000, 75)).Size.X);

    [Fact]
    public void A_missing_font_falls_back_and_says_so_once()
    {
        using var host = new HeadlessHost();
        var sizes = Enumerable.Range(0, 2).Select(_ => Set("Soup", (500, 75), font: new Font("No Such Face")).Size).ToList();
        Assert.All(sizes, size => Assert.Equal(Set("Soup", (500, 75)).Size, size));
        Assert.Single(host.Lines, line => line.Message.Contains("No Such Face"));
    }

    /// <summary>
    /// The default minimum equals the full size of 60, so text shrinks only where a test passes a
    /// smaller one.
    /// </summary>
    private static TextBlock Set(string text, Vec2 box, float minSize = 60, Font? font = null) =>
        new(new ShapedText(text, font ?? Font.House), new TextSettings(box, 60, minSize, Anchor.TopLeft, true, 1));
}
