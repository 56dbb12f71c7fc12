// TEMPORARY stand-ins for engine types that other branches are writing now (animator, character mover, wheel
// collider, collider bounds, queued clips, the developer overlay). Names and signatures follow the engine contract
// so that the real types replace them without a change elsewhere; this file is deleted when they land.
using System.Numerics;

namespace Longshot.Engine
{
    public sealed class Animator : Behaviour
    {
        private Dictionary<string, string> _triggers = new(StringComparer.Ordinal);
        private List<string> _states = new();
        private List<string> _pending = new();

        public string? DefaultState { get; set; }
        public float Speed { get; set; } = 1f;
        public string? CurrentState { get; private set; }
        public float NormalizedTime => 0f;
        public bool IsInState(string name) => CurrentState == name;

        public void AddState(string name, AnimationClip? clip)
        {
            _ = clip;
            _states.Add(name);
        }

        public void AddTrigger(string trigger, string targetState, float fadeSeconds = 0.25f)
        {
            _ = fadeSeconds;
            _triggers[trigger] = targetState;
        }

        public void SetTrigger(string trigger)
        {
            if (_triggers.ContainsKey(trigger) && !_pending.Contains(trigger)) _pending.Add(trigger);
        }

        public void ResetTrigger(string trigger) => _pending.Remove(trigger);

        protected override void OnStart() => CurrentState ??= DefaultState ?? (_states.Count > 0 ? _states[0] : null);

        protected override void OnFrame()
        {
            foreach (var trigger in _pending)
                if (_states.Contains(_triggers[trigger])) CurrentState = _triggers[trigger];
            _pending.Clear();
        }

        protected override void OnCopied(CopyMap map)
        {
            _triggers = new Dictionary<string, string>(_triggers, StringComparer.Ordinal);
            _states = new List<string>(_states);
            _pending = new List<string>(_pending);
        }
    }

    public sealed class CharacterMover : Component
    {
        public float Height { get; set; } = 2f;
        public float Radius { get; set; } = 0.5f;
        public Vector3 Center { get; set; }
        public float StepOffset { get; set; } = 0.3f;
        public bool IsGrounded { get; private set; }
        public Vector3 Velocity { get; private set; }

        public int Move(Vector3 motion)
        {
            // Flat ground at height 0 stands in for the sweep.
            var p = Transform.Position + motion;
            IsGrounded = p.Y <= 0f;
            if (IsGrounded) p.Y = 0f;
            Transform.Position = p;
            return 0;
        }
    }

    public sealed class WheelCollider : Component
    {
        public float Radius { get; set; } = 0.35f;
        public float SuspensionDistance { get; set; } = 0.3f;
        public float MotorTorque { get; set; }
        public float BrakeTorque { get; set; }
        public float SteerAngle { get; set; }
        public float Rpm { get; internal set; }
        public bool IsGrounded { get; private set; }
    }

    public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);

    public readonly record struct DebugSphere(Vector3 Center, float Radius, Color Color);

    public sealed class DebugDraw
    {
        private readonly List<DebugLine> _lines = new();
        private readonly List<DebugSphere> _spheres = new();
        public bool Visible { get; set; }
        public IReadOnlyList<DebugLine> Lines => _lines;
        public IReadOnlyList<DebugSphere> Spheres => _spheres;
        public void Line(Vector3 from, Vector3 to, Color color) => _lines.Add(new DebugLine(from, to, color));
        public void Sphere(Vector3 center, float radius, Color color) => _spheres.Add(new DebugSphere(center, radius, color));
        public void Clear() { _lines.Clear(); _spheres.Clear(); }
    }

    public static class PendingCityLifeExtensions
    {
        extension(Collider collider)
        {
            public Bounds Bounds
            {
                get
                {
                    var t = collider.Transform;
                    Vector3 size = collider switch
                    {
                        BoxCollider b => b.Size,
                        SphereCollider s => new Vector3(s.Radius * 2f),
                        CapsuleCollider k => new Vector3(k.Radius * 2f, k.Height, k.Radius * 2f),
                        _ => Vector3.Zero,
                    };
                    return Bounds.FromCenterSize(collider.Center, size).Transformed(t.LocalToWorld);
                }
            }
        }

        extension(ClipPlayer player)
        {
            public bool PlayQueued(string name) => player.IsPlaying || player.Play(name);
        }
    }
}
