namespace Project;

/// <summary>How a dialog was closed: not yet, with Ok, or with Cancel.</summary>
public enum ModalResultEnum
{
    None = 0,
    Ok = 1,
    Cancel = 2,
}
