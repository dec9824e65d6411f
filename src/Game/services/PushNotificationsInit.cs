/*
 * Hooks two log handlers onto the platform's push service in Start and takes them off again in
 * OnDestroy.
 */
using Skyline.Engine;
using Skyline.Engine.Platform;

namespace Skyline.Game.Services;

/// <summary>Registers for push messages and notes their arrival (never the token itself) in the log.</summary>
public sealed class PushNotificationsInit : Component
{
    /// <summary>
    /// The service found in Start, kept so that OnDestroy unsubscribes from the same object; null
    /// before Start or where the platform offers none, and OnDestroy then does nothing.
    /// </summary>
    private IPushMessaging? push;

    protected override void Start()
    {
        push = PlatformServices.Current.Push;
        if (push is null) return;
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
    }

    protected override void OnDestroy()
    {
        if (push is null) return;
        push.TokenReceived -= OnTokenReceived;
        push.MessageReceived -= OnMessageReceived;
    }

    private static void OnTokenReceived(string token) => Log("Received Registration Token: ");

    private static void OnMessageReceived(string sender) => Log("Received a new message from: " + sender);
}
