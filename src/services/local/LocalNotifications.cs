using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Pello.Engine;
using Tolvo.Notifications;

namespace Tolvo.Local;

/// <summary>
/// The phone's notification plugin: a local stand-in that keeps every scheduled notification in
/// <see cref="FileName"/> in the data folder, as the device would keep them across runs, and logs each change. It
/// shows nothing; obsolete ones are those whose time has passed and that do not repeat. A file that does not read
/// is set aside and the list starts empty.
/// </summary>
public sealed class LocalNotifications : INotificationPlugin
{
    public const string FileName = "notifications.json";

    private const string Tag = "LocalNotifications ► ";

    private readonly List<NativeNotifications.Builder> kept;

    public LocalNotifications() => kept = Read();

    /// <summary>The notifications kept, in the order they were scheduled.</summary>
    public IReadOnlyList<NativeNotifications.Builder> Kept => kept;

    public void InitNotification(string json)
    {
        if (!Json.TryRead<NativeNotifications.Builder>(json, out var notification, out var error) || notification is null)
        {
            throw new ArgumentException("Not a notification: " + error, nameof(json));
        }
        kept.RemoveAll(n => n.id == notification.id);
        kept.Add(notification);
        Log.Info(Tag + "kept " + Describe(notification));
        Write();
    }

    public void CancelNotificationById(int id)
    {
        if (kept.RemoveAll(n => n.id == id) > 0)
        {
            Log.Info(Tag + "cancelled #" + id.ToString(CultureInfo.InvariantCulture));
            Write();
        }
    }

    public void CancelAllNotification()
    {
        kept.Clear();
        Log.Info(Tag + "cancelled all");
        Write();
    }

    public void RestoreNotifications() => Log.Info(Tag + "restored " + kept.Count.ToString(CultureInfo.InvariantCulture));

    public void CancelObsoleteNotifications()
    {
        var now = (long)(Runtime.Current.Device.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        if (kept.RemoveAll(n => n.repeatRate == 0 && n.targetTime <= now) > 0)
        {
            Write();
        }
    }

    /// <summary>One line a notification: its id, texts, fire time and repeat.</summary>
    public string? GetAllSavedNotificationsString()
    {
        var text = new StringBuilder();
        foreach (var notification in kept)
        {
            text.Append(text.Length > 0 ? "\n" : string.Empty).Append(Describe(notification));
        }
        return text.ToString();
    }

    /// <summary>The app is never opened from a notification here.</summary>
    public string? GetLastIntentContent() => string.Empty;

    private static string Describe(NativeNotifications.Builder n)
    {
        var at = DateTime.UnixEpoch.AddMilliseconds(n.targetTime).ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture);
        var repeat = n.repeatRate == 0 ? string.Empty : " every " + TimeSpan.FromMilliseconds(n.repeatRate).ToString("c", CultureInfo.InvariantCulture);
        return "#" + n.id.ToString(CultureInfo.InvariantCulture) + " \"" + n.title + "\" " + n.message + " at " + at + repeat;
    }

    private static string? Path => Runtime.Current.Folders is { } folders ? System.IO.Path.Join(folders.Persistent, FileName) : null;

    private static List<NativeNotifications.Builder> Read()
    {
        if (Path is not { } path || AtomicFile.ReadAllText(path) is not { } text)
        {
            return [];
        }
        if (Json.TryRead<List<NativeNotifications.Builder>>(text, out var read, out var error))
        {
            return read ?? [];
        }
        AtomicFile.SetAside(path, error);
        return [];
    }

    private void Write()
    {
        if (Path is not { } path)
        {
            return;
        }
        try
        {
            AtomicFile.WriteAllText(path, Json.Write(kept, indented: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Tag + FileName + " cannot be written: " + e.Message);
        }
    }
}
