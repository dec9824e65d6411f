/*
 * Checks the hero that HeroTemplate builds: that its animator accepts the listed triggers, and
 * that its tags, layer, markers and waiting pose are in place. The trigger names come from
 * Triggers, which feeds the theory one name per run, each on a fresh stage.
 */
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Hero;

public class HeroTemplateTests
{
    /// <summary>Every trigger the hero's code fires, each of which must lead somewhere or the hero silently stops moving.</summary>
    public static TheoryData<string> Triggers()
    {
        var data = new TheoryData<string> { "Reset", "Swing", "Falling", "JumpUp", "Throw", "Death", "Kick" };
        // Two stems, two sides and two endings give eight names, from HitRight to UpKickLeftFinal,
        // on top of the seven listed above.
        foreach (var stem in new[] { "Hit", "UpKick" })
            foreach (var side in new[] { "Right", "Left" })
                foreach (var final in new[] { "", "Final" })
                    data.Add(stem + side + final);
        return data;
    }

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Every_trigger_the_hero_fires_has_a_state_to_go_to(string trigger)
    {
        using var stage = new HeroFixture();
        Assert.Contains(trigger, stage.Hero.Animator.Controller!.Triggers);

        stage.Hero.Animator.SetTrigger(trigger);
        stage.Host.RunFrames(1);
        // A trigger that no transition takes stays set, so finding it cleared after a frame shows
        // that a state used it.
        Assert.False(stage.Hero.Animator.IsTriggerSet(trigger));
    }

    [Fact]
    public void The_hero_is_a_tagged_body_on_its_layer_with_its_markers()
    {
        // Play is left unstarted because starting it releases the body, and the kinematic check
        // below needs the hero still held.
        using var stage = new HeroFixture(play: false);

        Assert.Equal(stage.Hero.Root, SceneObject.FindWithTag("ZovareDuv"));
        Assert.Equal(GameLayers.Player, stage.Hero.Root.Layer);
        Assert.NotNull(SceneObject.FindWithTag("Hold Sphere"));
        Assert.Equal(stage.Hero.Target, SceneObject.FindWithTag("Target"));
        Assert.True(stage.Hero.Body.IsKinematic, "the hero waits, held in place, until play starts");
        Assert.Equal("Idle", stage.Hero.Animator.CurrentState);
    }
}
