namespace Delvemore;

/// <summary>A component that keeps part of the game's progress in the save record.</summary>
public interface IDataPersistence
{
    /// <summary>Copies this component's fields out of the record into its shared state.</summary>
    void LoadData(GameData data);

    /// <summary>Copies this component's shared state into the record.</summary>
    void SaveData(ref GameData data);
}
