namespace Project;

/// <summary>A record that writes itself as text and fills itself from it, through a serializer.</summary>
public interface ISyncData
{
    void SetSyncData(IObjectSerializer serializer, string text);

    string GetSyncData(IObjectSerializer serializer);
}
