using System.Collections;
using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>A three-frame pause on the way to every level, so the previous scene's saves and teardown settle first.</summary>
public sealed class SaveBufferScene : Component
{
    private const int FramesToWait = 3;

    protected override void Start() => StartRoutine(Buffer());

    private static IEnumerator Buffer()
    {
        for (var i = 0; i < FramesToWait; i++) yield return WaitForEndOfFrame.Instance;
        SceneManager.LoadScene(SceneNames.LevelGenerator);
    }
}
