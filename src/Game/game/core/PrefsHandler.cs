using Sleighbound.Engine.Core;

/// <summary>Bound to a developer button: erases the whole preference store.</summary>
public sealed class PrefsHandler : Component
{
    public void deleteAllPrefs()
    {
        Prefs.DeleteAll();
        Log.Message("All preferences deleted");
    }
}
