/*
 * Fills the context's lists from the stored notices in one pass, sorts those shown on screen, then
 * waits for the screen's sounds. It appends without clearing, so it expects a context whose lists
 * are still empty.
 */
using System.Collections;
using Common.Data;
using Navigation;
using Sound.Data;

namespace Notice;

/// <summary>
/// The notice screen's preload: sorts the stored notices into the tabs' lists, notes the unread ones and, for the home
/// page, the daily pop-ups.
/// </summary>
public sealed class NoticeScenePreload : IScenePreload<NoticeSceneContext>
{
    private static readonly string[] sounds = [SoundIDWork.SEOK, SoundIDWork.SETabPush, SoundIDWork.SEPopupAppeal, SoundIDWork.SEPopupDelete];

    public IEnumerator Preload(NoticeSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        foreach (var notice in Information.Manager.GetAll())
        {
            context.AllInformationList.Add(notice);
            // A notice of any other category gets no tab of its own and shows only in the full
            // list.
            var tab = notice.Category switch
            {
                NoticeSceneContext.CategoryEvent => context.EventInformationList,
                NoticeSceneContext.CategoryUpdate => context.UpdateInformationList,
                NoticeSceneContext.CategoryImportant => context.ImportantInformationList,
                _ => null,
            };
            tab?.Add(notice);
            if (notice.ReadStatus != 0)
            {
                // Kept as an id so that closing the screen can look the notice up again and see
                // whether its status has become 0.
                context.UnreadInformationIdList.Add(notice.InformationID);
            }
            if (context.IsMyPage && notice.PopUpFlg == 1)
            {
                context.PopUpInformationList.Add(notice);
            }
        }
        // Order matters here: a viewer first shows only its first ten entries, and the pop-ups
        // open in list order.
        foreach (var list in new[] { context.PopUpInformationList, context.AllInformationList, context.ImportantInformationList, context.UpdateInformationList, context.EventInformationList })
        {
            NoticeSceneContext.SetInformationSort(list);
        }
        yield return PreloadSounds.ReadyEach(sounds);
    }
}
