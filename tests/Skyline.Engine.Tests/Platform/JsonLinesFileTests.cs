using System.Text.Json;
using Skyline.Engine.Platform;

namespace Skyline.Engine.Tests.Platform;

public sealed class JsonLinesFileTests
{
    [Fact]
    public void Events_are_whole_lines_and_the_file_is_rotated_before_it_passes_its_limit()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-events-").FullName;
        try
        {
            var path = Path.Combine(folder, "events.jsonl");
            using (var file = new JsonLinesFile(path, _ => { }, maxBytes: 2000))
            {
                for (var i = 0; i < 200; i++)
                    file.Append(EventLine.Build(new DateTime(2026, 1, 1), "event", new[] { EventLine.Field("name", $"event {i} with \"quotes\"") }));
                Assert.True(file.Flush());
                Assert.True(new FileInfo(path).Length <= 2000);
                Assert.True(new FileInfo(file.RotatedPath).Length <= 2000);
            }
            var lines = File.ReadAllLines(path + ".1").Concat(File.ReadAllLines(path)).ToArray();
            Assert.All(lines, l => Assert.StartsWith("event ", JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
            Assert.EndsWith("event 199 with \"quotes\"", JsonDocument.Parse(lines[^1]).RootElement.GetProperty("name").GetString());
            var numbers = lines.Select(l => int.Parse(JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!.Split(' ')[1])).ToArray();
            Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
