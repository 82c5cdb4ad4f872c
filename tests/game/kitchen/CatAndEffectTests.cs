/*
 * Goes through every value of Coat and every TemplateAttribute in EffectTemplates, so a new coat
 * or effect is tested without a change here.
 */
using System.Reflection;

namespace Game.Tests.Kitchen;

public sealed class CatAndEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CatAndEffectTests() => PackedContent.Open();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_coat_loads_by_path_with_all_its_pictures()
    {
        foreach (var coat in Enum.GetValues<Coat>())
        {
            var cat = new Node().Skeleton("Cat", Content.Require<Rig>($"Contents/Common/Cats/{coat}.rig"));
            // Both the rig and the head picture are found by the name of the enum value, so
            // renaming a coat without its content fails here.
            Assert.Contains(cat.Pose().ToArray(), slot => slot.Picture == $"Cat_{coat}Head");
        }
    }

    [Fact]
    public void Every_effect_template_has_played_out_when_its_first_emitter_has()
    {
        var builders = typeof(EffectTemplates).GetMethods();
        foreach (var mark in builders.SelectMany(method => method.GetCustomAttributes<TemplateAttribute>()))
        {
            var emitters = Content.Require<Template>(mark.Path).Instantiate().GetAllBelow<Emitter>();
            host.Step(2);
            Assert.All(emitters, emitter => Assert.False(emitter.Particles.IsEmpty, mark.Path));
            // With a delay of 0, a duration of 1 and a longest life of 2, this runs for 3 seconds;
            // another emitter that outlasts the first one fails.
            host.Run(emitters[0].Delay + emitters[0].Duration + emitters[0].LongestLife);
            Assert.All(emitters, emitter => Assert.False(emitter.IsPlaying, mark.Path));
        }
    }
}
