/*
 * Passes addresses to Links.Open and counts what the test host was asked to open: web and mail
 * links give exactly one, while files, paths, scripts and null give none.
 */
namespace RackRoyal.Engine.Tests.Hosting;

public class LinksTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_links_open(string? address, bool opens)
    {
        using var stage = new TestStage();

        Links.Open(address);

        Assert.Equal(opens, stage.Host.OpenedLinks.Count == 1);
    }
}
