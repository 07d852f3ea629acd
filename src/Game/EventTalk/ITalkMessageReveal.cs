namespace EventTalk;

/// <summary>A message on the talk screen that writes itself out over time, and can be asked to show all of it at once.</summary>
public interface ITalkMessageReveal
{
    /// <summary>Completes the message; true when it was still being written, so the tap that asked is spent.</summary>
    bool SetMsgShowAll();
}
