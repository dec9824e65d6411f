/*
 * Checks, in real windows, the order in which the boot callback, the first scene and the first
 * frames happen. One test captures a single frame and looks at its middle pixel. The other makes a
 * Keeper in the boot callback, before the scene is loaded, and lets the host run three frames; the
 * Keeper counts its updates in the new scene.
 */
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.Window;

/// <summary>The scene the game starts on is built before the window's first frame, so that frame shows it rather than an empty window.</summary>
public sealed class FirstFrameWindowTests
{
    private static readonly Colour Orange = new(255, 150, 20);

    [WindowFact]
    public void The_first_frame_shown_already_draws_the_starting_scene()
    {
        // With one frame there is no later one that could hide a late build. The face is stretched
        // over the canvas, so the middle pixel must be orange.
        var shot = WindowRun.Capture(scene =>
        {
            var canvas = new SceneObject("Interface");
            canvas.AddComponent<Canvas>();
            canvas.AddChild("Face").AddComponent<Image>(i => i.Colour = Orange).RectTransform.Stretch();
        }, frames: 1, withUi: true);

        var middle = shot.At(shot.Width / 2, shot.Height / 2);
        Assert.True(Screenshot.Distance(middle, Orange) < 30, $"the first frame should show the scene's orange face, not {middle} ({shot.Path})");
    }

    [WindowFact]
    public void A_helper_the_boot_made_that_keeps_itself_in_its_start_outlives_the_first_scene()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-window-").FullName;
        try
        {
            var log = new StringWriter();
            Keeper? keeper = null;
            var host = new WindowHost(new WindowHostOptions { DataFolder = folder, Frames = 3, Seed = 1 });
            var code = host.Run(new SceneCatalogue().Add(WindowRun.SceneName, _ => { }), runtime =>
            {
                // Made before LoadScene, so it belongs to what came before the scene and has to
                // survive the change. The scene itself builds nothing.
                keeper = new SceneObject("Keeper").AddComponent<Keeper>();
                runtime.Scenes.LoadScene(WindowRun.SceneName);
            }, log);

            // The host's log serves as the failure message, so a non-zero exit code explains
            // itself.
            Assert.True(code == 0, log.ToString());
            Assert.True(keeper!.UpdatesInScene > 0, "the helper should have lived on into the scene and been updated there");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private sealed class Keeper : Component
    {
        public int UpdatesInScene { get; private set; }

        /// <summary>
        /// Persistence is asked for only here, so the Keeper survives only if its Start runs before
        /// the scene change clears away the earlier objects.
        /// </summary>
        protected internal override void Start() => SceneObject.MarkPersistent();

        protected internal override void Update()
        {
            // Updates before the scene is active don't count, as they would prove nothing about
            // surviving the change.
            if (SceneManager.ActiveScene.Name == WindowRun.SceneName) UpdatesInScene++;
        }
    }
}
