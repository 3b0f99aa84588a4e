using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace Pello.Engine;

/// <summary>
/// What stands at a stored file's path, asked before it is opened: opening a named pipe waits for a writer that
/// may never come, and a device such as /dev/zero never ends. Links are followed to what they name.
/// </summary>
internal static partial class StoredFileKind
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    private static bool _noStat = !OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS();

    /// <summary>Whether <paramref name="path"/> (or what its links lead to) is an ordinary file; false when nothing is there.</summary>
    public static bool IsRegular(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        if (_noStat)
        {
            return (File.GetAttributes(path) & (FileAttributes.Device | FileAttributes.Directory)) == 0;
        }
        try
        {
            var name = Encoding.UTF8.GetBytes(path + "\0");
            return Stat(name, out var status) != 0 ? File.Exists(path) : (status.Mode & TypeMask) == RegularType;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noStat = true;
            return IsRegular(path);
        }
    }

    /// <summary>
    /// The head of the runtime's own portable file status (its native library's layout, the same on every Unix);
    /// the times, device, inode and flags that follow are not read, and the size leaves room for them.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
        public uint Uid;
        public uint Gid;
        public long Size;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", ExactSpelling = true)]
    private static extern int Stat(byte[] path, out FileStatus status);
}
