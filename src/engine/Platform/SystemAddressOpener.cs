using System;
using System.ComponentModel;
using System.Diagnostics;

namespace Pello.Engine;

/// <summary>
/// Opens addresses with the operating system's own opener program, the address as its one argument and no shell
/// in between, so nothing in the address is ever read as a command.
/// </summary>
public sealed class SystemAddressOpener : IAddressOpener
{
    public bool Open(string address)
    {
        try
        {
            using var process = Process.Start(StartInfo(address, PlatformInfo.CurrentKind()));
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The address {address} could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>How the opener is started on <paramref name="kind"/>: its program and the address as the single argument.</summary>
    public static ProcessStartInfo StartInfo(string address, PlatformKind kind)
    {
        var program = kind switch
        {
            PlatformKind.Windows => "explorer.exe",
            PlatformKind.MacOS => "open",
            _ => "xdg-open",
        };
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(address);
        return info;
    }
}
