/*
 * Fills the wait for an ad with a short animation that needs no ad service. Play builds the card,
 * and from then on OnUpdate poses it from its age alone, so slow frames skip ahead instead of
 * lengthening the show. Time running out ends it with true and the close button with false; both
 * go through the base class's Close, which lets only the first reach the callback.
 */
namespace Desktop.Phone;

/// <summary>What is shown in place of a video or an interstitial: a cat stirs a pot for three seconds.</summary>
public sealed class AdCard : Overlay
{
    public const float Seconds = 3;

    private const float StirSpeed = 7, SteamRise = 150, SteamSeconds = 1.5f;
    private static readonly Vec2 SpoonPlace = (96, -44);
    private static readonly float[] SteamPlaces = [-235, 240, -290];

    public PushButton closeButton = null!;

    private readonly List<Picture> _steam = [];
    private Action<bool> _ended = null!;
    private Node _cat = null!, _spoon = null!;
    private Picture _progress = null!;
    private Label _countdown = null!;

    /// <summary>Shows the card. When it goes, the callback learns whether its time ran out or the player closed it.</summary>
    public static AdCard Play(bool rewarded, Action<bool> ended)
    {
        var ad = new AdCard { _ended = ended };
        ad.Build(rewarded);
        return ad;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Animate(Age);
        if (Age >= Seconds) Close(_ended, true);
    }

    private void Build(bool rewarded)
    {
        var card = Raise((900, 1130));
        card.Title(rewarded ? PhoneTexts.RewardComing : PhoneTexts.ShortBreak, width: 800);
        closeButton = card.RoundButton("Ui_Close", (0, -680), ButtonColor.Red, size: 130);
        closeButton.Clicked += () => Close(_ended, false);

        var kitchen = card.Picture("Phone_Kitchen", (0, 60));
        _cat = kitchen.Picture("Phone_ChefCat", (0, 50)).Node;
        kitchen.Picture("Phone_Counter", (0, -262));
        kitchen.Picture("Phone_Soup", (0, -132));
        _spoon = kitchen.Picture("Phone_Spoon", SpoonPlace).Node;
        kitchen.Picture("Phone_Pot", (0, -226));
        for (var i = 0; i < SteamPlaces.Length; i++) _steam.Add(kitchen.Picture("Phone_Steam"));

        _progress = card.Bar((0, -420), (600, 76));
        _countdown = card.Picture("Ui_RoundYellow", (-315, -420), (132, 140)).Label("", (0, 6), size: 76, width: 100);
        if (rewarded) card.Icon("Ui_Gift", (315, -412), size: 140);
        else card.Picture("Ui_RoundGreen", (315, -420), (132, 140)).Icon("Ui_Play", (6, 6), size: 76);
        // Sets the first pose at once, since the countdown is built with no text.
        Animate(0);
    }

    private void Animate(float time)
    {
        _progress.FillAmount = time / Seconds;
        // Rounds up, so 0.4 s in it shows 3 and 2.5 s in it shows 1. The floor of 1 keeps a last
        // frame at or past 3 s from showing 0.
        _countdown.Text = $"{Math.Max(1, MathF.Ceiling(Seconds - time))}";

        var (sin, cos) = MathF.SinCos(time * StirSpeed);
        _cat.LocalAngle = -2 * sin;
        _spoon.LocalAngle = 7 * sin;
        UiRect.Of(_spoon).AnchoredPosition = SpoonPlace + new Vec2(26 * sin, 5 * cos);
        for (var i = 0; i < _steam.Count; i++)
        {
            // The puffs share one 1.5 s cycle, spaced a third of it apart: at 0.75 s they are at
            // 0.5, 0.83 and 0.17 of their rise.
            var rise = (time / SteamSeconds + (float)i / _steam.Count) % 1;
            _steam[i].Rect.AnchoredPosition = (SteamPlaces[i], SteamRise * rise - 100);
            // Fully clear at both ends of the rise, which hides the jump back to the bottom.
            _steam[i].Alpha = MathF.Sin(rise * MathF.PI);
        }
    }
}
