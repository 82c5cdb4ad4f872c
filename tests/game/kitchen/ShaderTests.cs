using System.Runtime.CompilerServices;

namespace Game.Tests.Kitchen;

/// <summary>The game's own shaders, which it adds to the engine's when its code loads.</summary>
public sealed class ShaderTests : PictureTest
{
    // These tests name the shaders before anything else of the game has run.
    static ShaderTests() => RuntimeHelpers.RunModuleConstructor(typeof(KitchenShaders).Module.ModuleHandle);

    [Fact]
    public void The_game_adds_its_shaders_and_every_one_compiles()
    {
        HashSet<string> expected = ["Liquid", "Painted", "Smear", "Curl", "Wipe", "Plain"];
        Assert.Subset(Shader.Available.ToHashSet(), expected);
        Assert.All(Shader.Available, name => new Texture(2, 2).CopyFrom(Texture.White, new Material(name)));
    }

    [Fact]
    public void A_liquid_colours_its_band_by_a_surface_picture_and_a_dark_map_lowers_its_level()
    {
        var liquid = stage.Fill(Color.White, (2, 4)).Shaded("Liquid", ("_Progress", 0.5f)).Material!;
        Shows(((0, -0.06f), Color.White), ((0, 0.06f), Black));

        // The band reads downwards from the level: the picture's top row lies at it.
        liquid.Set("_LiquidSurface", Halves(Red, Blue).Texture);
        Shows(((0, -1.5f), Color.White));
        var band = FrameRenderer.Screenshot();
        foreach (var (depth, color) in new[] { (0.03f, new Color(0.7f, 0.7f, 1)), (0.09f, new Color(1, 0.7f, 0.7f)) })
        {
            var (r, g, b, _) = band.GetPixel(540, (int)camera.WorldToScreen((0, -depth)).Y) - color;
            Assert.True(Math.Abs(r) + Math.Abs(g) + Math.Abs(b) < 0.05f, $"{depth} under the level: not {color}.");
        }

        liquid.Set("_LiquidMap", Texture.Filled(Color.Black));
        Shows(((0, -0.06f), Black), ((0, -0.4f), Color.White));
    }

    [Fact]
    public void A_liquid_turns_the_hue_of_a_skeletons_pictures()
    {
        Sprites.Add("RedSquare", new Sprite(Texture.Filled(Red, 100, 100)));
        var swirl = stage.Skeleton("Swirl", new Rig().Part("Swirl", sprite: "RedSquare"));
        swirl.Node.Get<RigRenderer>()!.Shaded("Liquid", ("_HueShift", 1 / 3f));
        Shows(((0, 0), Green));
    }

    [Fact]
    public void Stamps_uncover_and_rub_out_a_painted_picture()
    {
        var canvas = new Texture(40, 40);
        var material = stage.Mesh(Mesh.Quad((4, 4)), shader: "Painted").Material!;
        material.Set("_SourceTex", Halves(Red, Green).Texture).MainTexture = canvas;
        canvas.Stamp(Texture.White, new Rect(0, 0, 20, 40));
        Shows(((-1, -1), Red), ((-1, 1), Green), ((1, 1), Black));
        canvas.Stamp(Texture.White, new Rect(0, 0, 40, 20), erase: true);
        Shows(((-1, -1), Black), ((-1, 1), Green));
        Assert.Equal((0, 255), (canvas.GetAlphas()[0], canvas.GetAlphas()[^40]));
    }
}
