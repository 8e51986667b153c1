using System.Runtime.InteropServices;

namespace Brawlmont.Engine.Storage;

/// <summary>
/// Tells a regular file from a folder, a pipe or a device before it is opened: opening a pipe blocks until
/// someone writes to it, and a device such as /dev/zero never ends.
/// </summary>
internal static class FileKind
{
    public enum Kind
    {
        Missing,
        Regular,
        Other,
    }

    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;

    public static Kind Of(string path)
    {
        if (Directory.Exists(path)) return Kind.Other;
        if (!File.Exists(path)) return Kind.Missing;
        return OperatingSystem.IsLinux() && LinuxType(path) is int type && type != RegularType ? Kind.Other : Kind.Regular;
    }

    // statx's layout is the same on every Linux architecture, unlike stat's.
    private static int? LinuxType(string path)
    {
        var buffer = new byte[StatxSize];
        try
        {
            if (statx(CurrentFolder, path, 0, TypeOnly, buffer) != 0) return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
