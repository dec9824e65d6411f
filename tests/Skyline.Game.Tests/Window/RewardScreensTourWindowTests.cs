using Skyline.Game.Core;

namespace Skyline.Game.Tests.Window;

/// <summary>The screen tour of the meters this build can show instead of the silhouette, and of the chest opening, each
/// followed (videos taken) until a level is on, at the window's default size and its smallest and largest.</summary>
public sealed class RewardScreensTourWindowTests
{
    public static TheoryData<ScreenTour> Tours
    {
        get
        {
            var data = new TheoryData<ScreenTour>();
            foreach (var (width, height) in new[] { (540, 960), (405, 720), (900, 1600) })
            {
                data.Add(new ScreenTour("chest fill", SceneNames.ChestFillReward, 0, true, 2, 1, 3_000, width, height));
                data.Add(new ScreenTour("gift", SceneNames.GiftReward, 0, true, 4, 0, 3_000, width, height));
                data.Add(new ScreenTour("chest opening", SceneNames.OpeningChest, 0, true, 0, 0, 3_000, width, height));
            }
            return data;
        }
    }

    [WindowTheory]
    [MemberData(nameof(Tours))]
    public void EveryRewardScreenReadsWholeAndEveryControlStandsApart(ScreenTour tour) => tour.Run();
}
