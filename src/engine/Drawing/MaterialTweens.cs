namespace Engine.Drawing;

/// <summary>Tweens of a material's named values. Its main colour fades and tints like a renderer's.</summary>
public static class MaterialTweens
{
    public static ValueTween ValueTo(this Material material, string name, float end, float seconds) =>
        Tween.To(() => material.GetFloat(name), value => material.Set(name, value), end, seconds).For(material);

    public static ValueTween ValueTo(this Material material, string name, Vec4 end, float seconds) =>
        Tween.To(() => material.GetVector(name), value => material.Set(name, value), end, seconds).For(material);

    public static ValueTween ValueTo(this Material material, string name, Color end, float seconds) =>
        Tween.To(() => material.GetColor(name), value => material.Set(name, value), end, seconds).For(material);
}
