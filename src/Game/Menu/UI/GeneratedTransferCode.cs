namespace Menu.UI;

/// <summary>The code just issued, with its copy button.</summary>
public sealed class GeneratedTransferCode : TransferCodePanel;
