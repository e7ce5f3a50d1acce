/*
 * Exercises the size-limited text reader on plain files, devices, links, folders and named pipes,
 * then the fallback AtomicFile takes when a save exceeds its limit. xunit builds a new instance
 * for each test and disposes it afterwards, so no two tests share a temp folder. Where the system
 * lacks a feature, the test returns early and passes without asserting.
 */
namespace Quorvel.Platform.Tests;

public class BoundedReadTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void AFileUpToTheLimitIsReadAndOneByteMoreIsRefused()
    {
        File.WriteAllText(_temp.File("ten"), "0123456789");
        Assert.Equal("0123456789", BoundedRead.Text(_temp.File("ten"), 10));
        // The limit is inclusive: ten bytes pass with 10 and throw with 9.
        Assert.Throws<InvalidDataException>(() => BoundedRead.Text(_temp.File("ten"), 9));
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("/proc/self/status")]
    public void DevicesAndSystemFilesAreRefused(string path)
    {
        if (!File.Exists(path))
            return; // not on this system
        Assert.Throws<InvalidDataException>(() => BoundedRead.Text(path, 1 << 20));
    }

    [Fact]
    public void ALinkToADeviceIsRefusedAndAFolderToo()
    {
        if (OperatingSystem.IsWindows())
            return;
        File.CreateSymbolicLink(_temp.File("zero"), "/dev/zero");
        Assert.Throws<InvalidDataException>(() => BoundedRead.Text(_temp.File("zero"), 1 << 20));
        Directory.CreateDirectory(_temp.File("folder"));
        Assert.Throws<InvalidDataException>(() => BoundedRead.Text(_temp.File("folder"), 1 << 20));
    }

    [Fact]
    public void ANamedPipeReadsAsEmptyWithoutWaitingForAWriter()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [_temp.File("pipe")]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
            return; // no named pipes here
        // Opening a pipe normally blocks until a writer appears, and none does here, so a plain
        // open would hang the test.
        Assert.Equal("", BoundedRead.Text(_temp.File("pipe"), 1024));
    }

    [Fact]
    public void AnOversizedSaveIsSetAsideAndTheLastGoodCopyRead()
    {
        string path = _temp.File("save.json");
        File.WriteAllText(path + AtomicFile.BackupSuffix, "{\"gold\":5}");
        // 2050 bytes of valid JSON, so only the size can rule it out.
        File.WriteAllText(path, new string(' ', 2048) + "{}");

        var text = AtomicFile.TryRead(path, t => t, maxBytes: 1024);

        Assert.Equal("{\"gold\":5}", text);
        Assert.True(File.Exists(path + AtomicFile.CorruptSuffix));
    }
}
