/*
 * Lets a developer try the remote configuration by hand and read the results on screen. Start
 * checks the service's dependencies and then registers test defaults; the display and fetch
 * methods write their findings through DebugLog. Service calls finish off the main thread, so
 * their continuations post back to it before they touch the panel's state. Update calls Layout
 * each frame, which turns the status, log text and scroll request into what is shown.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;

namespace Skyline.Game.Services;

/// <summary>
/// A developer's panel for the remote configuration: buttons to show the current values, list the keys and fetch,
/// over a log that keeps its newest whole lines. Escape closes the game while it is open.
/// </summary>
public sealed class RemoteConfigDebugPanel : Component
{
    /// <summary>
    /// Counted in characters of the whole log, line breaks included.
    /// </summary>
    public const int kMaxLogSize = 16382;

    /// <summary>Past the end of any log: the view sits at its newest line.</summary>
    public const float ScrollToEnd = 2147483648f;

    public Vector2 controlsScrollViewVector = Vector2.Zero;
    public Vector2 scrollViewVector = Vector2.Zero;
    public bool UIEnabled = true;
    public string logText = string.Empty;
    /// <summary>
    /// Starts as unavailable, so the status label shows and both areas stay hidden until the check
    /// succeeds.
    /// </summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool isServiceInitialized;

    public RectTransform? controlsArea;
    public RectTransform? logArea;
    public ScrollView? logView;
    public Text? logLabel;
    public Text? statusLabel;

    /// <summary>
    /// DisplayData reads these same keys; of the four, only config_test_string matches the prefix
    /// that DisplayAllKeys asks for.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, object> TestDefaults = new Dictionary<string, object>
    {
        ["config_test_string"] = "default local string",
        ["config_test_int"] = 1,
        ["config_test_float"] = 1.0,
        ["config_test_bool"] = false,
    };

    /// <summary>
    /// Goes up with each logged line; Layout compares it with shownVersion so the label's text is
    /// set only after a change. Starting shownVersion at -1 makes the first Layout write it too.
    /// </summary>
    private int version;
    private int shownVersion = -1;

    private static PlatformServices Platform => PlatformServices.Current;

    protected override void Start()
    {
        if (Platform is not { RemoteConfig: { } service, MainThread: { } main }) return;
        service.CheckAndFixDependenciesAsync().ContinueWith(task => main.Post(() =>
        {
            // Result is read only after success, since reading it from a faulted or cancelled task
            // would throw.
            dependencyStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus != DependencyStatus.Available)
            {
                Log($"Could not resolve all remote configuration dependencies: {dependencyStatus}");
                return;
            }
            service.SetDefaultsAsync(TestDefaults).ContinueWith(_ => main.Post(() =>
            {
                DebugLog("RemoteConfig configured and ready!");
                isServiceInitialized = true;
            }), TaskScheduler.Default);
        }), TaskScheduler.Default);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) EngineRuntime.Require().RequestQuit();
        Layout();
    }

    public void EnableUI() => UIEnabled = true;

    public void DisableUI() => UIEnabled = false;

    public void DisplayData()
    {
        if (Platform.RemoteConfig is not { } service) return;
        DebugLog("Current Data:");
        DebugLog("config_test_string: " + service.GetValue("config_test_string").StringValue);
        // The invariant culture keeps numbers alike on every machine, with a point and not a comma
        // in fractions.
        DebugLog("config_test_int: " + service.GetValue("config_test_int").LongValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        DebugLog("config_test_float: " + service.GetValue("config_test_float").DoubleValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        DebugLog("config_test_bool: " + service.GetValue("config_test_bool").BooleanValue);
    }

    public void DisplayAllKeys()
    {
        if (Platform.RemoteConfig is not { } service) return;
        DebugLog("Current Keys:");
        foreach (var key in service.Keys) DebugLog("    " + key);
        DebugLog("GetKeysByPrefix(\"config_test_s\"):");
        foreach (var key in service.GetKeysByPrefix("config_test_s")) DebugLog("    " + key);
    }

    public void FetchDataAsync()
    {
        if (Platform is not { RemoteConfig: { } service, MainThread: { } main }) return;
        DebugLog("Fetching data...");
        service.FetchAsync(TimeSpan.Zero).ContinueWith(task => main.Post(() => FetchComplete(task)), TaskScheduler.Default);
    }

    public void FetchComplete(Task task)
    {
        // The order matters: IsCompleted is also true for cancelled and faulted tasks, so those
        // are ruled out first.
        if (task.IsCanceled) DebugLog("Fetch canceled.");
        else if (task.IsFaulted) DebugLog("Fetch encountered an error.");
        else if (task.IsCompleted) DebugLog("Fetch completed successfully!");
        if (Platform is { RemoteConfig: { } service, MainThread: { } main }) RemoteConfigFetchReport.Log(service, main, DebugLog);
    }

    /// <summary>Logs a line here and in the game's log; the oldest whole lines go once the log is too long.</summary>
    public void DebugLog(string s)
    {
        Log(s);
        logText += s + "\n";
        // Each pass cuts the oldest line with its line break. At 16390 characters, dropping a
        // first line of 17 leaves 16373, and the loop ends. A single line over the limit is cut as
        // well, leaving the log empty.
        while (logText.Length > kMaxLogSize)
        {
            var end = logText.IndexOf('\n');
            logText = end < 0 ? string.Empty : logText[(end + 1)..];
        }
        // Only a request: Layout carries it out on its next run and then clears it.
        scrollViewVector.Y = ScrollToEnd;
        version++;
    }

    /// <summary>Controls and log side by side in landscape, one above the other in portrait.</summary>
    private void Layout()
    {
        var available = dependencyStatus == DependencyStatus.Available;
        if (statusLabel is not null)
        {
            statusLabel.Enabled = !available;
            statusLabel.Content = "One or more of the remote configuration's dependencies are missing.\nCurrent dependency status: " + dependencyStatus;
        }
        // UIEnabled hides the controls alone; the log stays visible while the service is
        // available.
        controlsArea?.SceneObject.SetActive(available && UIEnabled);
        logArea?.SceneObject.SetActive(available);
        if (controlsArea is null || logArea is null) return;
        var portrait = Screen.IsPortrait;
        // Anchors are fractions of the parent. In portrait the controls span y 0.5 to 1 and the
        // log 0 to 0.5; in landscape the controls span x 0 to 0.5 and the log 0.5 to 1.
        controlsArea.AnchorMin = portrait ? new Vector2(0f, 0.5f) : Vector2.Zero;
        controlsArea.AnchorMax = portrait ? Vector2.One : new Vector2(0.5f, 1f);
        logArea.AnchorMin = Vector2.Zero;
        logArea.AnchorMax = portrait ? new Vector2(1f, 0.5f) : Vector2.One;
        if (!portrait) logArea.AnchorMin = new Vector2(0.5f, 0f);
        if (logLabel is not null && shownVersion != version) logLabel.Content = logText;
        shownVersion = version;
        if (logView is not null && scrollViewVector.Y >= ScrollToEnd)
        {
            logView.NormalizedPosition = Vector2.Zero;
            // Cleared so that the view can be scrolled freely until the next line is logged.
            scrollViewVector.Y = 0f;
        }
    }
}
