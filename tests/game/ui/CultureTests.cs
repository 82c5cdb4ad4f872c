/*
 * Checks how texts and images follow the language setting, and how an input field is emptied when
 * selected. The language tests set SettingReader.DataAsset.Language, build a component, and let a
 * host step apply words, font, position or sprite. The font loaders and the key lookup are static
 * hooks on CultureText, so the constructor sets the loaders before each test case, and the test
 * that needs the lookup sets and clears it itself.
 */
using Engine.Text;

namespace Game.Tests.Ui;

public sealed class CultureTests : WidgetTest
{
    private static readonly Font Own = new() { Name = "Own" }, Other = new() { Name = "Other" };
    private static readonly Font English = new() { Name = "English" };

    /// <summary>
    /// Three distinct font names let a test tell an entry's own font from the one either loader
    /// supplies.
    /// </summary>
    public CultureTests()
    {
        PackedContent.Open();
        (CultureText.OnDefaultLangFontLoad, CultureText.OnOtherLangFontLoad) = (() => English, () => Other);
    }

    /// <summary>
    /// Japanese brings its own font; Korean has none and takes the other-language loader's. French
    /// has no entry, and the key "German" fails on its capital, so both fall back to the default
    /// words, zero offset and the English font. The offset is added to originalPos: 10 + 12 = 22
    /// for Japanese.
    /// </summary>
    [Theory]
    [InlineData(ZRLanguage.English, "Hello", 0, "English")]
    [InlineData(ZRLanguage.Japanese, "こんにちは", 12, "Own")]
    [InlineData(ZRLanguage.Korean, "안녕", 4, "Other")]
    [InlineData(ZRLanguage.French, "Hello", 0, "English")]
    [InlineData(ZRLanguage.German, "Hello", 0, "English")]
    public void A_text_takes_the_entry_of_the_language_in_effect_by_its_exact_name(
        ZRLanguage language, string words, float offset, string font)
    {
        SettingReader.DataAsset.Language = language;
        var text = new Node("Text", Canvas.Node).Add(new CultureText
        {
            originalPos = (10, 20),
            defaultLangStr = new() { text = "Hello" },
            otherLangStrs =
            [
                new() { langKey = "japanese", text = "こんにちは", font = Own, offset = (12, 0) },
                new() { langKey = "korean", text = "안녕", offset = (4, 0) },
                new() { langKey = "German", text = "Hallo" },
            ],
        });
        Host.Step();

        Assert.Equal((words, new Vec2(10 + offset, 20), font), (text.Text, text.Rect.AnchoredPosition, text.Font.Name));
    }

    [Fact]
    public void An_entry_without_words_asks_for_its_key_and_an_image_follows_the_language()
    {
        SettingReader.DataAsset.Language = ZRLanguage.Spanish;
        CultureText.OnGetKeyValue = key => $"<{key}>";
        var (english, other) = (new Sprite(new Texture(2, 2)), new Sprite(new Texture(2, 2)));
        var text = new Node("Text", Canvas.Node).Add(new CultureText { defaultLangStr = new() { key = "greeting" } });
        var image = new Node("Image", Canvas.Node).Add(new CultureImage { defaultLangSprite = english, otherLangSprite = other });
        Host.Step();
        Assert.Equal("<greeting>", text.Text);
        Assert.Same(other, image.Sprite);

        SettingReader.DataAsset.Language = ZRLanguage.English;
        // Without a lookup the key yields empty text, not the key itself.
        CultureText.OnGetKeyValue = null;
        text.OnLanguageSwitched();
        image.OnLanguageSwitched();
        Assert.Equal("", text.Text);
        Assert.Same(english, image.Sprite);
    }

    [Fact]
    public void Selecting_the_field_empties_it_each_time()
    {
        var field = new Node("Field", Canvas.Node);
        field.Add(new Picture { Sprite = Sprite.White }).Rect.Size = (400, 100);
        var box = field.Add(new TextBox { Shown = new Node("Shown", field).Add<Label>() });
        field.Add<FocusInputFields>();
        box.Text = "typed";
        Host.Step();

        Host.Tap((540, 960));
        Assert.Equal("", box.Text);
        box.Text = "again";
        // Tapping elsewhere takes the selection away, so the next tap selects the field anew and
        // must empty it again.
        Host.Tap((100, 100));
        Host.Tap((540, 960));
        Assert.Equal("", box.Text);
    }
}
