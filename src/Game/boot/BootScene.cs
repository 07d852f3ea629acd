using Engine;

/// <summary>
/// Stand-in for the boot scene until the boot and title screens are built: only the fatal-error listener that the
/// start-up code adds to <c>SceneController.OnError</c>. It resets the common UI and logs the error; the error dialog
/// and the return to the title come with those screens.
/// </summary>
public static class BootScene
{
    public static void OnFatalError(Exception exception)
    {
        CommonModule.Reset();
        Log.Exception(exception);
    }
}
