using Battle.Layers;

namespace TutorialBattle.UI;

/// <summary>The tutorial's layer over the battle's interface: the lecture windows, covers, markers and hints of the tutorial battles.</summary>
public sealed class TutorialUILayer : UILayerBase;
