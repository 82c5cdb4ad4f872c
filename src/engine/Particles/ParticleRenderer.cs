/*
 * Draws the live particles in their emitter's order, each under its own canvas transform and
 * tinted by the renderer's Color.
 */
namespace Engine.Particles;

/// <summary>Draws the particles of the emitter on its node among the sprites.</summary>
public sealed class ParticleRenderer : Renderer
{
    [Transient] private readonly SpriteCache _sprites = new();

    public override void Draw(DrawContext context)
    {
        if (Node.Get<Emitter>() is not { Style.Sprites: { Length: > 0 } names } emitter)
            return;
        if (emitter.Style.InWorld)
            context.PlaceInWorld();
        var canvas = context.Canvas;
        foreach (ref readonly var particle in emitter.Particles)
        {
            // The emitter's style can be replaced while particles live, so the remainder keeps an
            // older picture index within the present names.
            if (_sprites[names[particle.Picture % names.Length]] is not { } sprite)
                continue;
            canvas.Save();
            canvas.Translate(particle.Position.X, particle.Position.Y);
            // Rotation comes before scale so that Size stretches the sprite along its own axes.
            canvas.RotateDegrees(particle.Angle);
            canvas.Scale(particle.Size.X, particle.Size.Y);
            context.Sprite(sprite, particle.Color * Color, Material);
            canvas.Restore();
        }
    }
}
