using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Hero;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// What a level adds around the hero from the player's choices: the gesture reader with the hero's input mode, and the
/// combat drone (switched off until claimed) with its button on the home overlay and its pop-up.
/// </summary>
public static class LevelAllySetup
{
    public static void Build(LevelSceneRoot level, GameStateManager state, HeroRig hero, bool gestureMode)
    {
        var root = level.SceneObject;
        hero.Player.swipeControls = gestureMode;
        var gestures = root.AddChild("Gestures").AddComponent<SwipeControls>();
        hero.Player.gestureHooked = gestures.HookedObject;

        var drone = AllyDroneTemplate.CombatDrone.Instantiate(root.Transform, level.Places.HeroStart.Transform.Position + HeroSceneBuilder.StandHeight + AllyDroneTemplate.Beside, null);
        drone.SetActive(false);
        root.AddChild("Combat Drone").AddComponent<CombatDroneActivation>(a => a.combatDrone = drone);
        // On the home overlay, where the level is set up before play, so it never takes a press meant for the web.
        if (state.HomeScreen_UI is { } home) CombatDroneScreensBuilder.Button(home);
        CombatDroneScreensBuilder.PopUp();
    }
}
