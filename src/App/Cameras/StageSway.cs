using System.Numerics;
using Engine;

namespace App.Cameras;

/// <summary>Turns the stage camera gently from side to side and lets the two figures breathe, on scaled time.</summary>
internal sealed class StageSway : Component
{
    public Transform? StageCamera { get; set; }

    public Transform[] Figures { get; set; } = [];

    protected override void Update()
    {
        var t = Time.CurrentTime;
        if (StageCamera is { } camera)
        {
            camera.LocalEulerAngles = new Vector3(8f, 6f * MathF.Sin(t * 0.6f), 0f);
        }
        for (var i = 0; i < Figures.Length; i++)
        {
            var breath = 1f + 0.02f * MathF.Sin(t * 3f + i * 1.7f);
            Figures[i].LocalScale = new Vector3(1f, breath, 1f);
        }
    }
}
