/*
 * Checks which callbacks a component receives, and in what order, as it or its object is switched,
 * destroyed or added late. The table-driven test turns a string of steps into calls on one object
 * and compares the recorded callbacks as a single string. The other tests cover the per-frame
 * callbacks and a component added to a running object.
 */
namespace Skyline.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Steps: "frame", "deactivate", "activate", "disable", "enable", "destroy", "destroy component",
    /// "deactivate parent", "activate parent". The component is added after the set-up the first two flags ask for.
    /// </summary>
    [Theory]
    [InlineData(false, false, "frame", "Awake OnEnable Start")]
    [InlineData(true, false, "frame activate frame", "Awake OnEnable Start")]
    [InlineData(true, false, "frame destroy frame activate", "")]
    [InlineData(false, true, "frame enable frame", "Awake OnEnable Start")]
    [InlineData(false, true, "frame destroy frame", "Awake OnDestroy")]
    [InlineData(true, true, "activate frame enable frame", "Awake OnEnable Start")]
    [InlineData(false, false, "frame deactivate activate deactivate frame activate frame", "Awake OnEnable Start OnDisable OnEnable OnDisable OnEnable")]
    [InlineData(false, false, "frame disable enable frame disable frame", "Awake OnEnable Start OnDisable OnEnable OnDisable")]
    [InlineData(false, false, "frame disable deactivate activate frame", "Awake OnEnable Start OnDisable")]
    [InlineData(false, false, "frame deactivate disable activate enable", "Awake OnEnable Start OnDisable OnEnable")]
    [InlineData(false, false, "deactivate frame activate frame", "Awake OnEnable OnDisable OnEnable Start")]
    [InlineData(false, false, "frame destroy frame", "Awake OnEnable Start OnDisable OnDestroy")]
    [InlineData(false, false, "frame deactivate destroy frame", "Awake OnEnable Start OnDisable OnDestroy")]
    [InlineData(false, false, "frame destroy component frame", "Awake OnEnable Start OnDisable OnDestroy")]
    [InlineData(false, false, "frame destroy destroy frame destroy frame", "Awake OnEnable Start OnDisable OnDestroy")]
    [InlineData(false, false, "frame deactivate parent frame activate parent frame", "Awake OnEnable Start OnDisable OnEnable")]
    [InlineData(false, false, "deactivate parent frame activate parent frame", "Awake OnEnable OnDisable OnEnable Start")]
    public void Callbacks_pair_up_as_objects_and_components_turn_on_and_off(bool startInactive, bool startDisabled, string steps, string expected)
    {
        using var engine = new EngineFixture();
        var parent = new SceneObject("parent");
        var obj = parent.AddChild("obj");
        // Must come before AddComponent: on an inactive object Awake is held back until
        // activation. Destroyed before that, the component gets no callbacks at all, not even
        // OnDestroy.
        if (startInactive) obj.SetActive(false);
        var recorder = obj.AddComponent<Recorder>(r =>
        {
            r.Calls = engine.Calls;
            r.Label = string.Empty;
            // Set before the component wakes. A component that starts disabled still gets Awake
            // but no OnEnable, so destroying it gives OnDestroy without OnDisable.
            r.Enabled = !startDisabled;
        });

        // Splitting on spaces also cuts the two-word steps apart, so they are joined again: "frame
        // destroy component frame" becomes three steps.
        foreach (var step in steps.Split(' ').Aggregate(new List<string>(), JoinTwoWordSteps))
        {
            switch (step)
            {
                case "frame": engine.Host.RunFrames(1); break;
                case "deactivate": obj.SetActive(false); break;
                case "activate": obj.SetActive(true); break;
                case "disable": recorder.Enabled = false; break;
                case "enable": recorder.Enabled = true; break;
                // Only a request, carried out at the end of the next "frame" step, so a repeated
                // "destroy" before or after that must not repeat the callbacks.
                case "destroy": SceneObject.Destroy(obj); break;
                case "destroy component": SceneObject.Destroy(recorder); break;
                case "deactivate parent": parent.SetActive(false); break;
                case "activate parent": parent.SetActive(true); break;
                // A misspelt step fails the test instead of being skipped.
                default: throw new ArgumentOutOfRangeException(nameof(steps), step, null);
            }
        }

        // The empty label leaves entries such as ".Awake", so the dot is trimmed. A null label
        // would have written the object's name instead.
        Assert.Equal(expected, string.Join(' ', engine.Calls.Select(c => c.TrimStart('.'))));
    }

    [Fact]
    public void Frame_callbacks_run_only_while_the_component_is_active_and_enabled()
    {
        // A frame as long as a fixed step, so the last frame holds exactly one FixedUpdate.
        using var engine = new EngineFixture(frameDelta: FrameClock.DefaultFixedStep);
        var recorder = engine.Record("obj", recordFrames: true);
        engine.Host.RunFrames(1);
        engine.Calls.Clear();

        recorder.Enabled = false;
        engine.Host.RunFrames(2);
        recorder.Enabled = true;
        // No frame runs between enabling and this line, so OnEnable is followed directly by
        // OnDisable: the switches call back at once, without waiting for a frame.
        recorder.SceneObject.SetActive(false);
        engine.Host.RunFrames(2);
        recorder.SceneObject.SetActive(true);
        engine.Host.RunFrames(1);

        // The four frames spent disabled or inactive add nothing, and Start does not come again.
        Assert.Equal(["obj.OnDisable", "obj.OnEnable", "obj.OnDisable", "obj.OnEnable", "obj.FixedUpdate", "obj.Update", "obj.LateUpdate"], engine.Calls);
    }

    [Fact]
    public void A_component_added_to_a_running_object_wakes_at_once_and_starts_on_the_next_frame()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("obj");
        // Gets the object past its own first frames, so that only the component is new.
        engine.Host.RunFrames(3);

        obj.AddComponent<Recorder>(r => r.Calls = engine.Calls);
        Assert.Equal(["obj.Awake", "obj.OnEnable"], engine.Calls);
        engine.Host.RunFrames(1);
        Assert.Equal(["obj.Awake", "obj.OnEnable", "obj.Start"], engine.Calls);
    }

    private static List<string> JoinTwoWordSteps(List<string> steps, string word)
    {
        // The "or" belongs to the pattern, so the count check covers both words and steps[^1] is
        // not read from an empty list. The word is appended to the last step in place, turning
        // "deactivate" into "deactivate parent".
        if (steps.Count > 0 && word is "component" or "parent") steps[^1] += " " + word;
        else steps.Add(word);
        return steps;
    }
}
