using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// The UI's place in the frame. Right after input it hit-tests the pointer against the canvases, top-most first,
/// and lets a control that accepts the press consume it; in the window it draws the canvases after the 3D scene:
/// world canvases, then screen canvases, each set by sorting order.
/// </summary>
public sealed class UiSystem : IEngineSystem, IDisposable
{
    private readonly EngineRuntime runtime;
    private readonly PointerRouter router;
    private readonly List<Canvas> registered = new();
    private readonly List<Canvas> sorted = new();
    private readonly UiHitTester hitTester = new();
    private readonly UiPaintPass paintPass = new();
    private readonly UiDrawList drawList = new();
    private UiFont? font;
    private RaylibUiPainter? windowPainter;

    private UiSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
        router = new PointerRouter(this, runtime);
    }

    /// <summary>The UI system of the running engine, if one is installed.</summary>
    public static UiSystem? Current => EngineRuntime.Current?.GetSystem<UiSystem>();

    /// <summary>Adds the UI to the engine's frame (once; later calls return the installed system).</summary>
    public static UiSystem Install(EngineRuntime runtime)
    {
        if (runtime.GetSystem<UiSystem>() is { } installed) return installed;
        var system = new UiSystem(runtime);
        runtime.AddSystem(system);
        var existing = new List<Canvas>();
        SceneObject.FindObjectsOfType(existing);
        foreach (var canvas in existing)
            if (canvas.IsActiveAndEnabled) system.Register(canvas);
        return system;
    }

    /// <summary>The font texts use unless they name their own: the game's shipped font.</summary>
    public UiFont Font
    {
        get => font ??= LoadShippedFont();
        set => font = value;
    }

    /// <summary>The camera for world canvases that have none of their own (the level camera).</summary>
    public IScreenProjector? WorldProjector { get; set; }

    /// <summary>How far (in window pixels) a press on a button must move before it becomes a drag of the view around it.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The active root canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            Sort();
            return sorted;
        }
    }

    /// <summary>The top-most graphic that catches presses at a window point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        hitTester.Collect(Canvases);
        return hitTester.TopAt(screenPoint);
    }

    /// <summary>Draws every canvas in order onto a painter.</summary>
    public void Paint(IUiPainter painter) => paintPass.Paint(Canvases, painter);

    /// <summary>Fills the list with what <see cref="Paint"/> would draw now, in drawing order.</summary>
    public void CollectDrawn(List<DrawnGraphic> into) => drawList.Collect(Canvases, into);

    public void AfterInput() => router.Process(runtime.Input);

    public void Render()
    {
        if (!runtime.Windowed || !runtime.Drawing) return;
        windowPainter ??= new RaylibUiPainter();
        windowPainter.Begin();
        Paint(windowPainter);
        windowPainter.End();
    }

    public void Dispose()
    {
        windowPainter?.Dispose();
        windowPainter = null;
    }

    internal void Register(Canvas canvas)
    {
        if (!registered.Contains(canvas)) registered.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => registered.Remove(canvas);

    private void Sort()
    {
        sorted.Clear();
        foreach (var canvas in registered)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            var at = sorted.Count;
            while (at > 0 && Key(sorted[at - 1]) > Key(canvas)) at--;
            sorted.Insert(at, canvas);
        }
    }

    private static long Key(Canvas canvas) => ((canvas.RenderMode == RenderMode.ScreenSpace ? 1L : 0L) << 32) + canvas.SortingOrder;

    private UiFont LoadShippedFont()
    {
        var path = FontLocator.Find(UiFont.DefaultFileName);
        if (path is not null)
        {
            try
            {
                return UiFont.Load(path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                runtime.Log.Write($"UI font {path} could not be read ({e.Message}); texts use approximate metrics");
                return UiFont.Approximate;
            }
        }
        runtime.Log.Write($"UI font {UiFont.DefaultFileName} not found; texts use approximate metrics");
        return UiFont.Approximate;
    }
}
