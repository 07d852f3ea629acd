using System.Numerics;
using Common.Talk;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Navigation;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    /// <summary>
    /// One timed change to one object: its kind, start and target, duration and what runs when it completes. The
    /// scene's list advances it once a frame; moves and scales apply only each frame's share, so several on one object
    /// add up.
    /// </summary>
    public sealed class EffectVal
    {
        /// <summary>The angle, in degrees, whose sine shapes the in and out curves.</summary>
        public const float ConstCurveAngle = 85f;

        /// <summary>The elapsed time a held outside wait is kept at, so it cannot end.</summary>
        public const float HeldWaitTime = -0.001f;

        public EffectVal()
        {
        }

        /// <param name="durationMs">Milliseconds.</param>
        public EffectVal(GameObject? obj, TalkEffectType effectType, Vector3 startPos, Vector3 targetPos, float durationMs, Action? endAction)
            : this(obj, effectType, durationMs, endAction)
        {
            StartPos = startPos;
            TargetPos = targetPos;
        }

        /// <param name="durationMs">Milliseconds.</param>
        public EffectVal(GameObject? obj, TalkEffectType effectType, Color startColor, Color targetColor, float durationMs, Action? endAction)
            : this(obj, effectType, durationMs, endAction)
        {
            StartColor = startColor;
            TargetColor = targetColor;
        }

        private EffectVal(GameObject? obj, TalkEffectType effectType, float durationMs, Action? endAction)
        {
            Obj = obj;
            Cg = obj?.GetComponent<CanvasGroup>();
            EffectType = effectType;
            EndTime = durationMs / 1000f;
            EndAction = endAction;
        }

        public GameObject? Obj { get; set; }

        /// <summary>A second object the background blur keeps beside its own (the background image); never read here.</summary>
        public GameObject? ExtraObj { get; set; }

        public CanvasGroup? Cg { get; set; }

        public BlurEffect? Blur { get; set; }

        public TalkEffectType EffectType { get; set; }

        public Vector3 StartPos { get; set; }

        public Vector3 TargetPos { get; set; }

        public Color StartColor { get; set; }

        public Color TargetColor { get; set; }

        /// <summary>Elapsed seconds.</summary>
        public float Time { get; set; }

        /// <summary>Duration in seconds.</summary>
        public float EndTime { get; set; }

        public float StartValue { get; set; }

        public float EndValue { get; set; }

        public Action? EndAction { get; set; }

        /// <summary>The parent object's name when the entry acts on one child of it; empty otherwise.</summary>
        public string Name { get; private set; } = "";

        /// <summary>The talk a wait for the outside is held by; none for every other entry.</summary>
        public EventTalkSceneContext? Context { get; set; }

        /// <summary>A shake that starts again instead of ending.</summary>
        public bool Loop { get; private set; }

        /// <summary>While this entry runs, the system interface is lifted out of the blurred picture.</summary>
        public bool UseBlurEnvironment { get; private set; }

        public void SetName(string name) => Name = name;

        public void SetLoop(bool loop) => Loop = loop;

        public void SetBlurEnvironment(bool use) => UseBlurEnvironment = use;

        /// <summary>Makes the entry do nothing and leave the list at the next pass, its action dropped.</summary>
        public void DestroyEffectVal()
        {
            EndAction = null;
            EffectType = TalkEffectType.none;
            Time = EndTime;
        }

        /// <summary>Advances one frame of <paramref name="deltaTime"/> seconds; true when the entry has completed.</summary>
        public bool EffectUpdate(float deltaTime)
        {
            if (Obj is not { IsDestroyed: false } obj)
            {
                return true;
            }
            var t0 = Time;
            var t = t0 + deltaTime >= EndTime ? EndTime : t0 + deltaTime;
            Time = t;
            Apply(obj, t, t0);
            if (EffectType == TalkEffectType.shake && Loop && Time >= EndTime)
            {
                Time -= EndTime;
            }
            return Time >= EndTime;
        }

        /// <summary>The share of the way from start to target gained between <paramref name="t0"/> and <paramref name="t"/>.</summary>
        public Vector3 LeapPosDelta(float t, float t0) =>
            t == t0 ? Vector3.Zero : Vector3.Lerp(StartPos, TargetPos, Fraction(t)) - Vector3.Lerp(StartPos, TargetPos, Fraction(t0));

        /// <summary>Fast at the start, slow at the end.</summary>
        public Vector3 GetInPosCurve(float t)
        {
            if (EndTime <= 0f)
            {
                return TargetPos;
            }
            var u = Fraction(t);
            return StartPos + (TargetPos - StartPos) * MathUtil.Clamp01(EventTalkUtil.SinDeg(ConstCurveAngle * u) / EventTalkUtil.SinDeg(ConstCurveAngle));
        }

        /// <summary>Slow at the start, fast at the end.</summary>
        public Vector3 GetOutPosCurve(float t)
        {
            if (EndTime <= 0f)
            {
                return TargetPos;
            }
            var u = Fraction(t);
            return StartPos + (TargetPos - StartPos) * MathUtil.Clamp01(1f - EventTalkUtil.SinDeg(ConstCurveAngle - ConstCurveAngle * u) / EventTalkUtil.SinDeg(ConstCurveAngle));
        }

        /// <summary>z brought into 0..360 by one step either way; x and y as they are.</summary>
        public static Vector3 WrapAngle(Vector3 angles)
        {
            var z = angles.Z;
            if (z < 0f)
            {
                z += 360f;
            }
            if (z >= 360f)
            {
                z -= 360f;
            }
            return angles with { Z = z };
        }

        private void Apply(GameObject obj, float t, float t0)
        {
            var transform = obj.Transform;
            switch (EffectType)
            {
                case TalkEffectType.fadeColor when obj.GetComponent<Graphic>() is { } image:
                    image.Color = Add(image.Color, Color.Lerp(StartColor, TargetColor, Fraction(t)), Color.Lerp(StartColor, TargetColor, Fraction(t0)));
                    break;
                case TalkEffectType.fadeAlpha:
                    FadeAlpha(obj, t, t0);
                    break;
                case TalkEffectType.setColor:
                    if (obj.GetComponent<Graphic>() is { } colored)
                    {
                        colored.Color = TargetColor;
                    }
                    Time = EndTime;
                    break;
                case TalkEffectType.setAlpha:
                    SetAlpha(obj, EndValue);
                    Time = EndTime;
                    break;
                case TalkEffectType.scale:
                    transform.LocalScale += LeapPosDelta(t, t0);
                    break;
                case TalkEffectType.move:
                    transform.LocalPosition += LeapPosDelta(t, t0);
                    break;
                case TalkEffectType.moveRound:
                    transform.LocalPosition = StartPos + TargetPos * Triangle(t);
                    break;
                case TalkEffectType.shake:
                    transform.LocalPosition = StartPos + ShakeOffset(t, t0);
                    break;
                case TalkEffectType.rotate:
                    transform.LocalEulerAngles = WrapAngle(EndTime <= 0f ? TargetPos : StartPos + (TargetPos - StartPos) * (t / EndTime));
                    break;
                case TalkEffectType.inQuart:
                    transform.LocalPosition = GetInPosCurve(t);
                    break;
                case TalkEffectType.outQuart:
                    transform.LocalPosition = GetOutPosCurve(t);
                    break;
                case TalkEffectType.bgBlur:
                    BackgroundBlur(obj, t);
                    break;
                case TalkEffectType.charaBlur:
                    CharacterBlur(obj, t);
                    break;
                case TalkEffectType.cutInBlur:
                    CutInBlur(obj, t);
                    break;
                case TalkEffectType.wait when Context is { IsAddScene: true, OutsideStop: true }:
                    Time = HeldWaitTime;
                    break;
                default:
                    break;
            }
        }

        private void FadeAlpha(GameObject obj, float t, float t0)
        {
            if (Cg is { } group)
            {
                group.Alpha += MathUtil.Lerp(StartValue, EndValue, Fraction(t)) - MathUtil.Lerp(StartValue, EndValue, Fraction(t0));
            }
            else if (obj.GetComponent<Graphic>() is { } image)
            {
                var step = MathUtil.Lerp(StartColor.A, EndValue, Fraction(t)) - MathUtil.Lerp(StartColor.A, EndValue, Fraction(t0));
                image.Color = image.Color.WithAlpha(image.Color.A + step);
            }
        }

        private void SetAlpha(GameObject obj, float alpha)
        {
            if (Cg is { } group)
            {
                group.Alpha = alpha;
            }
            else if (obj.GetComponent<Graphic>() is { } image)
            {
                image.Color = image.Color.WithAlpha(alpha);
            }
        }

        private Vector3 ShakeOffset(float t, float t0)
        {
            var magnitude = MathUtil.Lerp(StartValue, EndValue, Fraction(t));
            var p = PerlinNoise.Sample(10f * t, 10f * t0);
            var q = PerlinNoise.Sample(-10f * t0, -10f * t);
            return new Vector3(magnitude * p - magnitude * 0.5f, magnitude * q - magnitude * 0.5f, 0f);
        }

        private void BackgroundBlur(GameObject obj, float t)
        {
            if (Blur is { IsDestroyed: false } blur)
            {
                blur.BlurSize = MathUtil.Lerp(0f, BlurEffect.MaxBlurSize, Triangle(t));
            }
            if (obj.GetComponent<Graphic>() is { } image)
            {
                image.Color = image.Color.WithAlpha(1f - Fraction(t));
            }
        }

        private void CharacterBlur(GameObject obj, float t)
        {
            var c = Fraction(t);
            foreach (var child in obj.Transform.Children)
            {
                if (child.GameObject.GetComponent<Graphic>() is { } image)
                {
                    image.Color = new Color(1f, 1f, 1f, 1f - c);
                }
            }
            obj.Transform.LocalScale = new Vector3(1f + c, 1f + c, 1f);
        }

        private void CutInBlur(GameObject obj, float t)
        {
            var c = Fraction(t);
            if (obj.GetComponent<Graphic>() is { } image)
            {
                image.Color = new Color(1f, 1f, 1f, 1f - c);
            }
            var s = StartValue + c * (EndValue - StartValue);
            obj.Transform.LocalScale = new Vector3(s, s, 1f);
        }

        /// <summary>Out and back: 0 to 1 over the first half, 1 to 0 over the second; 0 at the end of a zero duration.</summary>
        private float Triangle(float t)
        {
            var half = EndTime * 0.5f;
            if (half <= 0f)
            {
                return 0f;
            }
            return t < half ? t / half : 1f - (t - half) / half;
        }

        /// <summary>The elapsed share of the duration in 0..1; 1 for a zero duration.</summary>
        private float Fraction(float t) => EndTime <= 0f ? 1f : MathUtil.Clamp01(t / EndTime);

        private static Color Add(Color current, Color now, Color before) =>
            new(current.R + now.R - before.R, current.G + now.G - before.G, current.B + now.B - before.B, current.A + now.A - before.A);
    }
}
