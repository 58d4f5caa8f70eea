namespace Starfall.Platform.UI;

/// <summary>A control the keyboard can press: Enter or Space while it has the focus.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
