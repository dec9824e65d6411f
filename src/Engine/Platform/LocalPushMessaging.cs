namespace Skyline.Engine.Platform;

/// <summary>Push messages on the desktop: no server sends any; a registration token arrives on the first subscription.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    private Action<string>? tokenReceived;

    public event Action<string>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            value?.Invoke("local-desktop-token");
        }
        remove => tokenReceived -= value;
    }

    public event Action<string>? MessageReceived;

    /// <summary>Delivers a message as a push server would (for tests and the debug panel).</summary>
    public void Deliver(string sender) => MessageReceived?.Invoke(sender);
}
