namespace Shell.App;

/// <summary>Tells a minor that they may not play on. It stays through scene changes until it is confirmed.</summary>
public abstract class RestrictionPopup<T> : AOTUIPopupBase<T> where T : RestrictionPopup<T>, new()
{
    public Action? onConfirm;

    protected override void OnInit()
    {
        template!.KeepAcrossScenes();
        OnClick("Close", () => Hide(() => onConfirm?.Invoke()));
    }

    protected override void PlayShowAnimation(Action callback) => callback();

    protected override void PlayHideAnimation(Action callback) => callback();
}

/// <summary>It is outside the hours in which minors may play.</summary>
public sealed class AOTUIPopupMinorRestriction : RestrictionPopup<AOTUIPopupMinorRestriction>
{
    public const string TemplatePath = "RealnameAuthenticationUI/UIPopupMinorRestriction";

    protected override string GetTemplatePath() => TemplatePath;
}

/// <summary>A minor's hour of play is over.</summary>
public sealed class AOTUIPopupMinorRestriction2 : RestrictionPopup<AOTUIPopupMinorRestriction2>
{
    public const string TemplatePath = "RealnameAuthenticationUI/UIPopupMinorRestriction2";

    protected override string GetTemplatePath() => TemplatePath;
}
