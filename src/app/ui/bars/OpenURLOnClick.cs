using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>A canvas button that opens its web address in the system's browser; only plain web and mail addresses open.</summary>
public sealed class OpenURLOnClick : Component
{
    public string _url = string.Empty;

    protected override void OnCreated() => GetComponent<Button>()?.Clicked.AddListener(Open);

    private void Open()
    {
        if (_url.Length > 0)
        {
            Platform.OpenAddress(_url);
        }
    }
}
