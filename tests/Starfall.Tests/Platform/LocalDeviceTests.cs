/*
 * Checks how LocalDevice opens links, reports its language and records a quit request, without
 * launching a real process. The constructor points the StartProcess hook at a list, so a test
 * calls the device and then inspects the ProcessStartInfo it handed over. xUnit builds a new
 * instance for each test case, so the list starts empty every time.
 */
using System.ComponentModel;
using System.Diagnostics;
using Starfall.Platform.Services;

namespace Starfall.Tests.Platform;

public sealed class LocalDeviceTests
{
    private readonly List<ProcessStartInfo> started = new();
    private readonly LocalDevice device;

    public LocalDeviceTests() => device = new LocalDevice("English") { StartProcess = started.Add };

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("hello world; rm -rf ~")]
    [InlineData("https://example.com/page; rm -rf ~")]
    [InlineData("https://example.com/\nxdg-open file:///etc/passwd")]
    [InlineData(" https://example.com")]
    [InlineData("")]
    public void AnythingButAWebLinkIsRefusedAndNothingStarts(string url)
    {
        Assert.Throws<ArgumentException>(() => device.OpenUrl(url));

        // Checked besides the exception, because a link could also be refused after it was
        // remembered or a process was started.
        Assert.Null(device.LastOpenedUrl);
        Assert.Empty(started);
    }

    [Theory]
    [InlineData("https://example.com/store?id=1&ref=game", "https://example.com/store?id=1&ref=game")]
    [InlineData("HTTP://Example.COM/Path", "http://example.com/Path")]
    public void AWebLinkIsPassedAsOneArgumentWithoutAShell(string url, string expected)
    {
        device.OpenUrl(url);

        Assert.Equal(expected, device.LastOpenedUrl);
        var start = Assert.Single(started);
        Assert.False(start.UseShellExecute);
        // The link must be one ArgumentList entry with Arguments left empty, so the & in the first
        // case is never read as a shell operator. In the second case scheme and host are lowered
        // while /Path keeps its case.
        Assert.Equal(new[] { expected }, start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.DoesNotContain(start.FileName, new[] { "sh", "bash", "/bin/sh", "cmd.exe", "powershell" });
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", start.FileName);
    }

    [Fact]
    public void AMachineWithoutABrowserGoesOn()
    {
        // Process.Start throws this exception when the program is missing; OpenUrl has to turn it
        // into false and still remember the link.
        device.StartProcess = _ => throw new Win32Exception(2, "no such file");

        Assert.False(device.OpenUrl("https://example.com/"));

        Assert.Equal("https://example.com/", device.LastOpenedUrl);
    }

    [Fact]
    public void TheLanguageOverrideWinsAndQuitIsOnlyRequested()
    {
        Assert.Equal("English", device.SystemLanguage);
        Assert.False(device.QuitRequested);

        device.Quit();

        Assert.True(device.QuitRequested);
        Assert.False(string.IsNullOrEmpty(new LocalDevice().SystemLanguage));
    }
}
