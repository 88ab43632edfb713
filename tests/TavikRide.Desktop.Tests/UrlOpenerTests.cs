/*
 * Checks which addresses the game will hand to the system and what it says about the rest. The
 * theories call UrlOpener.Check directly, which returns the parsed address or null with a reason.
 * The last test goes the way game code does, through Application.OpenURL on a headless host with
 * the opener installed, and reads the host's log.
 */
using TavikRide.Engine;

namespace TavikRide.Desktop.Tests;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// The reason depends on whether the text parses as an absolute address. On Unix "/etc/passwd"
    /// does, as a file address, so it is refused for its scheme, unlike "../store/page".
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", "only http and https addresses are opened")]
    [InlineData("javascript:alert(1)", "only http and https addresses are opened")]
    [InlineData("ftp://example.org/file", "only http and https addresses are opened")]
    [InlineData("/etc/passwd", "only http and https addresses are opened")]
    [InlineData("example.org/page", "it is not an absolute address")]
    [InlineData("https://exa mple.org; rm -rf ~", "it is not an absolute address")]
    [InlineData("../store/page", "it is not an absolute address")]
    [InlineData("-n", "it is not an absolute address")]
    [InlineData("--help https://example.org", "it is not an absolute address")]
    [InlineData("", "the address is empty")]
    public void Anything_but_a_web_address_is_refused(string url, string reason)
    {
        Assert.Null(UrlOpener.Check(url, out string refusal));
        Assert.Equal(reason, refusal);
    }

    [Theory]
    [InlineData("https://example.org/page?a=1&b=2", "https://example.org/page?a=1&b=2")]
    [InlineData("HTTP://Example.org", "http://example.org/")]
    public void Web_addresses_pass_in_their_normal_form(string url, string handedOn)
    {
        Assert.Equal(handedOn, UrlOpener.Check(url, out _)?.AbsoluteUri);
    }

    [Fact]
    public void A_refused_address_is_logged_and_nothing_is_started()
    {
        string data = Directory.CreateTempSubdirectory("tavikride-url-").FullName;
        try
        {
            using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = data });
            host.SetUrlOpener(UrlOpener.Open);
            Application.OpenURL("file:///etc/passwd");
            // The line break must come out as "?", or the text after it could pass for a log entry
            // of its own.
            Application.OpenURL("javascript:alert(1)\nfake line");
            Assert.Equal(
                ["OpenURL refused \"file:///etc/passwd\": only http and https addresses are opened",
                 "OpenURL refused \"javascript:alert(1)?fake line\": only http and https addresses are opened"],
                host.Log);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
