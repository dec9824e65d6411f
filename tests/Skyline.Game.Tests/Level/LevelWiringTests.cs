using Skyline.Game.Core;

namespace Skyline.Game.Tests.Level;

/// <summary>A shipped level's recipe hands its game state every collaborator that level has, as the level is built.</summary>
public sealed class LevelWiringTests
{
    public static TheoryData<string> Collaborators => new()
    {
        nameof(GameStateManager.Hero), nameof(GameStateManager.LevelCamera), nameof(GameStateManager.Adverts),
        nameof(GameStateManager.Analytics), nameof(GameStateManager.Inventory), nameof(GameStateManager.PowerUpTry),
        nameof(GameStateManager.winScreen), nameof(GameStateManager.looseScreen), nameof(GameStateManager.indicatorCanvas),
        nameof(GameStateManager.HomeScreen_UI), nameof(GameStateManager.GamePlay_UI), nameof(GameStateManager.confettiEffect),
    };

    [Theory]
    [MemberData(nameof(Collaborators))]
    public void ALevelsGameStateHasItsCollaboratorsFromTheRecipe(string name)
    {
        using var game = new GameFixture("LEVEL_2");
        var state = GameStateManager.Instance!;
        var type = typeof(GameStateManager);
        var value = type.GetProperty(name)?.GetValue(state) ?? type.GetField(name)?.GetValue(state);
        Assert.True(value is not null, $"nothing set {name}");
    }

    /// <summary>A level that the generator kept no dialogue or boss fight for has none.</summary>
    [Fact]
    public void ALevelWithoutADialogueHasNone()
    {
        using var game = new GameFixture("LEVEL_2");
        Assert.Null(GameStateManager.Instance!.Dialogue);
        Assert.Null(GameStateManager.Instance.Boss);
    }
}
