/*
 * Holds each advert rule's key beside its default. RemoteConfigManager registers Defaults with the
 * service, then reads every value back through the same constants, so a new rule needs a constant
 * and a default here, and a field and a read there.
 */
namespace Skyline.Game.Services;

/// <summary>The advert rules' keys on the remote-configuration service, with the defaults registered for them.</summary>
public static class RemoteConfigKeys
{
    /// <summary>
    /// The text is what the service is asked for, so its case and spelling must match the service's
    /// own key exactly.
    /// </summary>
    public const string CooldownAfterRVs = "Cooldown_after_RVs";
    public const string CooldownBetweenINTs = "Cooldown_between_INTs";
    public const string IntGraceLevel = "Int_grace_level";
    public const string IntGraceTime = "Int_grace_time";
    public const string IntInStage = "INT_in_stage";
    public const string ShowIntIfFail = "Show_int_if_fail";
    public const string OfferSkin = "Offer_RV_Skin_after_x_levels";
    public const string OfferMultiplier = "Offer_RV_multiplyer_after_x_levels";
    public const string OfferSkipLevel = "Offer_RV_skipLevel_after_x_levels";
    public const string OfferReplayLevel = "Offer_RV_replayLevel_after_x_levels";

    /// <summary>In the order the manager reads them back.</summary>
    public static IReadOnlyDictionary<string, object> Defaults { get; } = new Dictionary<string, object>
    {
        [CooldownAfterRVs] = 20,
        [CooldownBetweenINTs] = 20,
        [IntGraceLevel] = 3,
        [IntGraceTime] = 0,
        [IntInStage] = false,
        [ShowIntIfFail] = true,
        [OfferSkin] = 1,
        [OfferMultiplier] = 1,
        [OfferSkipLevel] = 1,
        [OfferReplayLevel] = 1,
    };
}
