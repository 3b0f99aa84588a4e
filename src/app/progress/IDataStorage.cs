namespace Project;

/// <summary>Keeps records that support synchronisation (<see cref="ISyncData"/>) under names; other objects are passed over.</summary>
public interface IDataStorage
{
    void SaveObjectData(string name, object obj);

    void LoadObjectData(string name, object obj);
}
