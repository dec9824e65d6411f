/*
 * Captures a shot of the level at a chosen moment and recognises what is on it by counting pixels
 * near known colours. Steps lists the actions that bring the game to the moment, Capture hands
 * them to LevelWindowShot, and the test picks its colour checks by the same Moment value.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Services;
using Skyline.Game.Tests.Level;

namespace Skyline.Game.Tests.Drones;

/// <summary>
/// The combat drone and the settings screen in the real window, in level 1 from a fresh save. Set SKYLINE_KEEP_SCREENSHOTS
/// to a folder to keep the shots and look at them.
/// </summary>
public sealed class AllyWindowTests
{
    /// <summary>
    /// The member name also goes, in lower case, into the name given to the shot, such as
    /// "ally-dronefiring".
    /// </summary>
    public enum Moment
    {
        DroneFiring,
        DronePopUp,
        HomeWithDroneButton,
        SettingsOverPause,
    }

    [WindowTheory]
    [InlineData(Moment.DroneFiring)]
    [InlineData(Moment.DronePopUp)]
    [InlineData(Moment.HomeWithDroneButton)]
    [InlineData(Moment.SettingsOverPause)]
    public void Each_moment_shows_what_it_should(Moment moment)
    {
        var shot = Capture(moment);
        switch (moment)
        {
            case Moment.DroneFiring:
                Assert.True(Count(shot, AllyDroneTemplate.Light.BaseColour) > 40, "the drone's cyan lights or its shots are on the screen");
                break;
            case Moment.DronePopUp:
            // Both moments show a card built from the same panel face and gold title, so they
            // share their checks.
            case Moment.SettingsOverPause:
                Assert.True(Count(shot, UiKit.PanelFace) > 20000, "the card's face fills the middle");
                Assert.True(Count(shot, UiKit.Gold) > 300, "the gold title");
                break;
            case Moment.HomeWithDroneButton:
                Assert.True(Count(shot, AllyDroneTemplate.Hull.BaseColour) > 100, "the drone's white hull on its button");
                break;
        }
    }

    /// <summary>
    /// A pixel counts when its distance from the colour is below 40, which leaves room for shading
    /// and blended edges. The callers' minimum counts depend on this tolerance.
    /// </summary>
    private static int Count(Screenshot shot, Colour colour)
    {
        var n = 0;
        for (var y = 0; y < shot.Height; y++)
        for (var x = 0; x < shot.Width; x++)
            if (Screenshot.Distance(shot.At(x, y), colour) < 40) n++;
        return n;
    }

    /// <summary>
    /// The firing drone gets 260 where the others get 170, as the drone has to be activated and
    /// begin shooting first.
    /// </summary>
    private static Screenshot Capture(Moment moment) =>
        LevelWindowShot.Capture($"ally-{moment.ToString().ToLowerInvariant()}", moment == Moment.DroneFiring ? 260 : 170, Steps(moment));

    /// <summary>
    /// Starts play without the start button, so the home screen has to be hidden here by hand.
    /// </summary>
    private static void Play()
    {
        HomeScreen_UI.Instance!.SceneObject.SetActive(false);
        GameStateManager.Instance!.StartGameNormally();
    }

    /// <summary>
    /// Order matters within a moment: the drone is activated before play begins, and the settings
    /// open only after play and then pause. The settings screen is looked up with inactive objects
    /// included because it is hidden until opened. The home screen moment needs no steps, as the
    /// level opens on it.
    /// </summary>
    private static (int, Action)[] Steps(Moment moment) => moment switch
    {
        Moment.DroneFiring => [(10, () =>
        {
            CombatDroneUI.Instance!.ActiveCombatDone();
            Play();
        })],
        Moment.DronePopUp => [(10, () =>
        {
            HomeScreen_UI.Instance!.SceneObject.SetActive(false);
            DroneRVPopUp.Instance!.InitialiseCombatDronePopUp();
        })],
        Moment.SettingsOverPause => [(10, Play), (30, () => SceneObject.FindObjectOfType<LevelPause>()!.Pause()),
            (40, () => SceneObject.FindObjectOfType<SettingsScreen>(includeInactive: true)!.Open())],
        _ => [],
    };
}
