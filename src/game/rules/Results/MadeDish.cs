namespace Game.Rules;

/// <summary>
/// The dish as the player made it, for a level whose dish is put together from the player's choices. The result popup
/// shows its pictures in place of the book's picture of the dish, so that what the player is praised for is what they
/// made.
/// </summary>
public sealed class MadeDish : Component
{
    /// <summary>The things that make it up, each drawn with its middle at a point of the dish, in world units.</summary>
    public readonly List<(Node Thing, Vec2 At)> parts = [];

    /// <summary>How big the dish is drawn, in the popup's pixels to a world unit.</summary>
    public float pixelsPerUnit = 100;

    public MadeDish With(Node thing, Vec2 at)
    {
        parts.Add((thing, at));
        return this;
    }

    /// <summary>The last dish made in a scene, apart from what lies under <paramref name="besides"/>.</summary>
    public static MadeDish? In(Node scene, Node? besides = null) => scene.GetAllBelow<MadeDish>(includeHidden: true)
        .LastOrDefault(dish => besides is null || !dish.Node.IsWithin(besides));

    /// <summary>
    /// Lays out what each part shows now, picture by picture, on a stage of world units: only pictures, so that nothing of
    /// the level goes on acting in the popup. Each part is drawn over the ones before it, as toppings lie on a stack.
    /// </summary>
    public void DrawOn(Node stage)
    {
        foreach (var (index, (thing, at)) in parts.Index())
        {
            var part = stage.Child(thing.Name, at);
            part.GetOrAdd<SortGroup>().Ordered(index);
            var (origin, size) = (thing.Position, MathF.Abs(thing.WorldScale.X));
            foreach (var look in thing.GetAllBelow<SpriteRenderer>().Where(look => look.Node.IsShown && look.Sprite is not null))
            {
                var copy = part.Sprite(look.Sprite, ((look.Node.Position - origin) / size).XY, look.Order,
                    angle: look.Node.Angle, name: look.Node.Name);
                var scale = look.Node.WorldScale / size;
                copy.Node.Scale = new Vec3(scale.X, scale.Y, 1);
                (copy.Color, copy.FlipX, copy.FlipY) = (look.Color, look.FlipX, look.FlipY);
            }
        }
    }
}
