using System.Diagnostics;
using Skyline.Game.Content.Music;

namespace Skyline.Game.Tests.Music;

public class MusicShelfTests
{
    [Fact]
    public void A_piece_asked_for_is_rendered_on_a_worker_so_the_asking_frame_does_not_wait_and_is_the_same_piece_once_there()
    {
        var recipe = GameMusic.Recipe(GameMusic.Boss);
        var shelf = MusicShelf.Synthesised();

        var clock = Stopwatch.StartNew();
        // Null is expected only while the piece has not been rendered in this process, since
        // finished pieces are shared between shelves, as the last assertion shows.
        var first = shelf.Ready(recipe);
        var asked = clock.Elapsed;

        Assert.Null(first);
        // Rendering the piece takes some hundreds of milliseconds; the frame that asks takes none of them.
        Assert.True(asked < TimeSpan.FromMilliseconds(50), $"the first ask took {asked.TotalMilliseconds} ms");
        // Polls by asking again, as a game frame would; the 30 seconds are only a limit for slow
        // machines.
        Assert.True(SpinWait.SpinUntil(() => shelf.Ready(recipe) is not null, TimeSpan.FromSeconds(30)), "the piece never came");
        var ready = shelf.Ready(recipe)!;
        Assert.Equal(GameMusic.Boss, ready.Name);
        Assert.Same(ready, MusicShelf.Synthesised().Ready(recipe));
    }

    [Fact]
    public void Stand_ins_are_ready_at_once_silent_and_as_long_as_the_pieces()
    {
        var shelf = MusicShelf.StandIns();

        foreach (var recipe in GameMusic.All)
        {
            var clip = shelf.Ready(recipe)!;
            Assert.Equal(recipe.Name, clip.Name);
            Assert.Equal(recipe.Seconds, clip.Length, 1);
            // A peak of zero proves silence, while the length still matches the recipe to one
            // decimal.
            Assert.Equal(0f, clip.Peak);
            Assert.Same(clip, shelf.Ready(recipe));
        }
    }
}
