using Skyline.Game.LevelGen;

namespace Skyline.Game.Core;

/// <summary>The range one whole-number field of the save may hold, and where a value outside it goes: the nearer
/// end of the range, or a fixed value where the nearer end would mean something the player never had.</summary>
internal sealed record SavingLimit(string Name, IntField<SavingModel> Field, int Min, int Max, int? Fallback = null)
{
    /// <returns>The line that tells the mend, or null when the value was in range.</returns>
    public string? Mend(SavingModel record)
    {
        ref var value = ref Field(record);
        if (value >= Min && value <= Max) return null;
        var held = value;
        value = Fallback ?? Math.Clamp(value, Min, Max);
        return $"Save data: '{Name}' held {held}, outside {Min}..{Max}; it is set to {value}";
    }
}
