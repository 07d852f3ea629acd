namespace StandIn.Web;

/// <summary>The two files of one talk as the reader takes them: the commands and the "key text" message lines.</summary>
public sealed record StageTalkScript(string Commands, string Messages);
