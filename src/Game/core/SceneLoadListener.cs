using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>A scene-loaded handler that can be switched on and off any number of times and is never added twice.</summary>
internal sealed class SceneLoadListener(Action<Scene> handler)
{
    private bool listening;

    public void Listen(bool listen)
    {
        if (listen == listening) return;
        listening = listen;
        if (listen) SceneManager.SceneLoaded += handler;
        else SceneManager.SceneLoaded -= handler;
    }
}
