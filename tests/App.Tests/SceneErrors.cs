using Orvik.SceneManagement;

namespace App.Tests;

/// <summary>Gathers what reaches the switcher's error event from now on, so a test can ask that none came.</summary>
internal static class SceneErrors
{
    public static List<Exception> Listen()
    {
        var errors = new List<Exception>();
        Listen(errors);
        return errors;
    }

    public static void Listen(List<Exception> errors) => SceneController.OnError.AddListener(errors.Add);
}
