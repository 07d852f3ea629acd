using System.Collections;
using Navigation;
using WebAPI;

namespace Present;

/// <summary>The present box's later load: both lists rebuilt from a receive answer, with their new icons.</summary>
public static class PresentBoxLoader
{
    /// <summary>Both lists become the box as a receive answer tells it.</summary>
    public static IEnumerator Reload(PresentBoxSceneContext context, ReceivePresent.ResponseParams receivePresentResponse)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(receivePresentResponse);
        context.LoadingFlag = true;
        try
        {
            context.Fill(receivePresentResponse.present_list, receivePresentResponse.received_present_list);
            if (context.Assets is not null)
            {
                yield return context.Assets.Load();
            }
        }
        finally
        {
            context.LoadingFlag = false;
        }
    }
}
