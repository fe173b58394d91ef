using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>A developer's button: wipes every stored value, the backup file included, and quits.</summary>
public class ClearDataAndExit : Actor
{
    public void Clicked()
    {
        Prefs.DeleteAll();
        Prefs.Flush();
        // The store keeps the last good file as a backup, and would bring the old values back from it if the
        // emptied file were ever damaged; a wipe must not leave them there.
        if (Prefs.Folder is { } folder)
        {
            var backup = Path.Combine(folder, Prefs.BackupName);
            if (File.Exists(backup))
                File.Delete(backup);
        }
        App.Quit();
    }
}
