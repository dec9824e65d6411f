using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.TestSupport;

namespace Skyline.Game.Tests.Dialogue;

/// <summary>The game's dialogue panel alone on a headless host with the UI, at the window's default size.</summary>
internal sealed class DialogueStage : IDisposable
{
    private readonly UiTestHost ui = new();

    public DialogueStage()
    {
        Manager = DialoguePanelBuilder.Build();
        Host.RunFrames(1);
    }

    public HeadlessHost Host => ui.Host;
    public DialougeSystemManager Manager { get; }

    public IEnumerable<SpeechBubble> Shown => Manager.heroSpeechBubble.Concat(Manager.villianSpeechBubble).Where(b => b.SceneObject.ActiveSelf);

    public bool ButtonsShown => Manager.buttonPanel!.ActiveInHierarchy;

    public static EpisodeDialouge Script(params string[] lines) => new() { episodeScript = lines.ToList(), episodeNumber = 4 };

    /// <summary>Taps the middle of one of the panel's buttons ("Next" or "Skip"), as a player would.</summary>
    public void Press(string button)
    {
        var buttons = new List<Button>();
        Manager.buttonPanel!.GetComponentsInChildren(buttons, includeInactive: true);
        Host.Tap(buttons.Single(b => b.SceneObject.Name == button).GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    public float SecondsUntil(Func<bool> condition, float limit = 10f) => ui.SecondsUntil(condition, limit);

    public void Dispose() => ui.Dispose();
}
