namespace Common;

/// <summary>The common module's class-level state for one world: the live module, its item settings and the screen scale.</summary>
internal sealed class CommonModuleState
{
    public static CommonModuleState Current => Engine.World.Current.Registry.Get<CommonModuleState>();

    public CommonModule? Instance { get; set; }

    public global::Data.ItemSettings ItemSettings { get; set; } = new();

    public float ScreenRate { get; set; } = 1f;
}
