namespace Arbolith.CrossPromo;

/// <summary>One house ad handed to a caller; it reports its impression and clicks back to the service itself.</summary>
public interface IAd
{
    event Action? Shown;

    event Action? Hidden;

    event Action? ShowFailed;

    event Action? Clicked;

    void Show();

    void Click();

    void Hide();

    void Destroy();

    void Impress();
}
