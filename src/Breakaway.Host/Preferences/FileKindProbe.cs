using System.Runtime.InteropServices;

namespace Breakaway.Host.Preferences;

/// <summary>
/// The type of the file at a path, following links, from Linux's statx (whose record has one layout on every
/// architecture). .NET reports pipes and devices as plain files, and opening a pipe to look waits for a writer,
/// so this is the way to tell them apart first. Null where the call is not there (other systems).
/// </summary>
public static class FileKindProbe
{
    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int RecordBytes = 256;

    public static FileKind? Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var record = new byte[RecordBytes];
        try
        {
            if (Statx(AtCurrentFolder, path, 0, WantType, record) != 0) return null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        var mode = BitConverter.ToUInt16(record, ModeOffset);
        return (mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    [DllImport("libc", EntryPoint = "statx")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
