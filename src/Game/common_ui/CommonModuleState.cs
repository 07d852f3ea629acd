/// <summary>The common module's class-level state for one world: the live module and the screen scale.</summary>
internal sealed class CommonModuleState
{
    public static CommonModuleState Current => Engine.World.Current.Registry.GetOrAdd(() => new CommonModuleState());

    public CommonModule? Instance { get; set; }

    public float ScreenRate { get; set; } = 1f;
}
