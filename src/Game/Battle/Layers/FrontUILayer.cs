namespace Battle.Layers;

/// <summary>The layer drawn over the battle's interface.</summary>
public sealed class FrontUILayer : UILayerBase;
