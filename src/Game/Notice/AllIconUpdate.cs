namespace Notice;

/// <summary>Takes a notice's new mark off in every list that shows it.</summary>
public sealed class AllIconUpdate(IReadOnlyList<NoticeViewer> viewers)
{
    public void ChangeAllIconStatus(int id)
    {
        foreach (var viewer in viewers)
        {
            viewer.ChangeReadStatus(id);
        }
    }
}
