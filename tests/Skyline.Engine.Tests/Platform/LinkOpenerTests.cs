using System.Diagnostics;
using Skyline.Engine.Platform;

namespace Skyline.Engine.Tests.Platform;

public sealed class LinkOpenerTests
{
    public static TheoryData<string, string, bool> Addresses => new()
    {
        { "a store page", "https://skyline-swing.example.org/store?id=1&x=2", true },
        { "plain http", "http://example.org/privacy", true },
        { "a local file", "file:///etc/passwd", false },
        { "a file with a host", "file://server/share/x", false },
        { "script", "javascript:alert(1)", false },
        { "a shell command after a space", "https://example.org/ ; rm -rf ~", false },
        { "command substitution", "$(reboot)", false },
        { "backticks", "https://example.org/`id`", false },
        { "a quote to break out of an argument", "https://example.org/\"--new", false },
        { "an option for the opener", "--help", false },
        { "a line break", "https://example.org/\nrm", false },
        { "credentials in the address", "https://user:secret@example.org/", false },
        { "another scheme", "ftp://example.org/file", false },
        { "a relative path", "/store", false },
        { "nothing", "", false },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Only_plain_http_and_https_addresses_are_opened_as_one_argument_without_a_shell(string because, string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var log = new List<string>();
        var opener = new SystemLinkOpener(log.Add, info =>
        {
            started.Add(info);
            return true;
        });

        Assert.True(opened == opener.Open(address), because);

        if (!opened)
        {
            Assert.Empty(started);
            Assert.Single(log);
            return;
        }
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemLinkOpener.OpenerProgram(), info.FileName);
        Assert.Equal(address, info.ArgumentList[^1]);
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void A_browser_that_cannot_start_is_reported_not_claimed()
    {
        var log = new List<string>();
        var opener = new SystemLinkOpener(log.Add, _ => false);
        Assert.False(opener.Open("https://example.org/"));
        Assert.Single(log);
    }
}
