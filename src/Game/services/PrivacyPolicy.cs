using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.UI;

namespace Skyline.Game.Services;

/// <summary>The privacy notice: a link to the privacy-policy page and a button to carry on.</summary>
public sealed class PrivacyPolicy : Component
{
    public SceneObject? privacyPolicyGameObject;

    protected override void Start() => AudioLibraryUI.Instance?.PlaySound("MenuPopUp");

    public void GoToPrivacyPolicy()
    {
        if (PlatformServices.Current is { Links: { } links } services) links.Open(services.Settings.Links.PrivacyPolicy);
    }

    public void Continue() => privacyPolicyGameObject?.SetActive(false);
}
