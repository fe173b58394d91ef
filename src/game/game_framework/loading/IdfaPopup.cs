namespace Ropeburn.GameFramework;

/// <summary>The game's own note shown before the system asks for tracking permission; it reports when shown and when closed.</summary>
public class IdfaPopup : WindowSingleton<IdfaPopup>
{
    /// <summary>The window's own closing control: the player has read the note, and the system's ask comes next.</summary>
    public void Close() => Hide();
}
