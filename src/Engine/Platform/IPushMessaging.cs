namespace Skyline.Engine.Platform;

/// <summary>The push-messaging service: a registration token and incoming messages (by sender).</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;
    event Action<string>? MessageReceived;
}
