using Starfall.Records;

namespace Starfall.Tests.Records;

public sealed class InterruptedSaveTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly GameSettings settings = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// A save over an existing file writes one temporary file, the new one's; the backup is a second name for
    /// the old file. A negative byte count cuts that many bytes before the end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(-1)]
    public void ASaveCutShortLeavesTheOldStateLoadable(int bytesBeforeFailure)
    {
        var helpers = new Helpers(temp.Path, settings);
        PlanetXML before = Planet(day: 4);
        helpers.SavePlanet(before);
        PlanetXML after = Planet(day: 5);
        int written = SaveFormat.Encode(after, settings.SaveKey).Length;
        int cut = bytesBeforeFailure >= 0 ? bytesBeforeFailure : written + bytesBeforeFailure;
        int opened = 0;
        var failing = new Helpers(temp.Path, settings, background: false, time: null,
            stream => ++opened == 1 ? new CutShortStream(stream, cut) : stream, flushFolder: null);

        failing.SavePlanet(after);
        Assert.NotNull(failing.Failure);

        // The cut-short bytes went to a temporary file, which went with the failure; the save itself is untouched.
        Assert.DoesNotContain(temp.FileNames(), name => name.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Equal(SaveCheck.Ok, helpers.CheckPlanetFile());
        RecordAssert.FieldsEqual(before, helpers.LoadPlanet());

        helpers.SavePlanet(after);

        RecordAssert.FieldsEqual(after, helpers.LoadPlanet());
        // And the backup it left holds the state before it.
        File.WriteAllBytes(helpers.PlanetPath, [1, 2, 3]);
        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckPlanetFile());
        RecordAssert.FieldsEqual(before, helpers.LoadPlanet());
    }

    [Fact]
    public void AFirstSaveCutShortLeavesNoPlanetFile()
    {
        var failing = new Helpers(temp.Path, settings, background: false, time: null, stream => new CutShortStream(stream, 50), flushFolder: null);

        failing.SavePlanet(Planet(day: 1));
        Assert.Equal(1, failing.Failures);

        var helpers = new Helpers(temp.Path, settings);
        Assert.True(helpers.FirstOpenPlanet());
        Assert.Equal(SaveCheck.Missing, helpers.CheckPlanetFile());
        helpers.SavePlanet(Planet(day: 2));
        Assert.Equal(2, helpers.LoadPlanet().day);
    }

    public static TheoryData<string, bool> Failures => new()
    {
        { "write", false }, { "write", true }, { "flush", false }, { "flush", true },
    };

    /// <summary>A full disk may refuse the bytes as they are written or flushed; the file is then 0 bytes or a piece.</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedWriteLeavesNoTemporaryFile(string failing, bool overAnOldSave)
    {
        if (overAnOldSave)
        {
            var helpers = new Helpers(temp.Path, settings);
            helpers.SavePlanet(Planet(day: 4));
            helpers.SaveSpace(new SpaceXML { day = 4 });
        }
        var full = new Helpers(temp.Path, settings, background: false, time: null, stream => new RefusingStream(stream, failing), flushFolder: null);

        full.SavePlanet(Planet(day: 5));
        full.SaveSpace(new SpaceXML { day = 5 });

        Assert.Equal(2, full.Failures);
        string[] expected = overAnOldSave ? ["Planet.qx", "Space.qx"] : [];
        Assert.Equal(expected, temp.FileNames());
    }

    /// <summary>The real thing where the system has it: the temporary name leads to a device that is always full.</summary>
    [Fact]
    public void ASaveOnAFullDeviceLeavesNoTemporaryFile()
    {
        // Only Linux has the device; the test above covers the same failure everywhere.
        if (!OperatingSystem.IsLinux()) return;
        var helpers = new Helpers(temp.Path, settings);
        File.CreateSymbolicLink(temp.File("Planet.qx.tmp"), "/dev/full");

        helpers.SavePlanet(Planet(day: 5));

        Assert.Equal(1, helpers.Failures);
        Assert.Contains("space", helpers.Failure, StringComparison.OrdinalIgnoreCase);
        Assert.Empty(temp.FileNames());
    }

    /// <summary>Refuses as a full disk does, at the step named.</summary>
    private sealed class RefusingStream(Stream inner, string failing) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (failing == "write") throw Full();
            inner.Write(buffer);
        }

        public override void Flush()
        {
            if (failing == "flush") throw Full();
            inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        private static IOException Full() => new("No space left on device");
    }

    private static PlanetXML Planet(int day)
    {
        var planet = new PlanetXML();
        RunReset.Apply(planet);
        planet.day = day;
        return planet;
    }
}
