using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd;

/// <summary>Binds one text label to a description code and fills it in the current language.</summary>
public sealed class DescriptionLoader : Component
{
    public Text? currentText;
    public string descriptionCode = "";
    public bool upper;

    /// <summary>The text last looked up, before any upper-casing.</summary>
    public string description { get; private set; } = "";

    protected override void Awake() => currentText ??= GameObject.GetComponent<Text>();

    protected override void Start() => Init();

    public void Init()
    {
        currentText ??= GameObject.GetComponent<Text>()
            ?? throw new InvalidOperationException($"'{Name}' binds the code '{descriptionCode}' but has no text label.");
        description = Locale.GetDescription(descriptionCode);
        currentText.Value = upper ? Locale.Caps(description) : description;
    }
}
