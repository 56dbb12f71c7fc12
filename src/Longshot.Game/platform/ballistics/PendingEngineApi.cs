// TEMPORARY stand-ins for engine and game types that other branches are writing now (physics, animation, the
// mission controller). Names follow the engine contract exactly so that the real types replace them without a
// change elsewhere; this file is deleted when they land.
using System.Numerics;
using System.Reflection;
using Longshot.Engine;

namespace Longshot.Engine
{
    public enum ForceKind { Force, Acceleration, Impulse, VelocityChange }

    public sealed class BoxCollider : Collider { public Vector3 Size { get; set; } = Vector3.One; }
    public sealed class SphereCollider : Collider { public float Radius { get; set; } = 0.5f; }
    public sealed class CapsuleCollider : Collider
    {
        public float Radius { get; set; } = 0.5f;
        public float Height { get; set; } = 2f;
        public int Direction { get; set; } = 1;
    }

    public struct RayHit
    {
        public Collider Collider;
        public Vector3 Point;
        public Vector3 Normal;
        public float Distance;
        public SceneObject Object;
        public Transform Transform;
        public Body? Body;
    }

    /// <summary>
    /// A null field leaves that part of the target's local transform as it is, so a channel that
    /// only rotates a bone sets LocalRotation alone.
    /// </summary>
    public struct BonePose
    {
        public Vector3? LocalPosition;
        public Quaternion? LocalRotation;
        public Vector3? LocalScale;
    }

    public sealed class AnimationClip
    {
        /// <summary>
        /// Each path is resolved from the ClipPlayer's own transform, and an empty path means that
        /// transform itself. Channels are applied in the order added, so a later one overwrites an
        /// earlier one on the same target.
        /// </summary>
        internal readonly List<(string path, Func<float, BonePose> sample)> Channels = new();
        public AnimationClip(string name, float length, bool loop) { Name = name; Length = length; Loop = loop; }
        public string Name { get; }
        public float Length { get; }
        public bool Loop { get; }
        public void AddChannel(string childPath, Func<float, BonePose> sample) => Channels.Add((childPath, sample));
    }

    public sealed class ClipPlayer : Behaviour
    {
        private List<AnimationClip> _clips = new();
        private AnimationClip? _current;
        /// <summary>
        /// Seconds played, scaled by Speed and never wrapped here; NormalizedTime does the wrapping
        /// or clamping when read.
        /// </summary>
        private float _time;
        public float Speed { get; set; } = 1f;
        public bool AnimateOffscreen { get; set; }
        public bool IsPlaying { get; private set; }
        public string? CurrentClip => _current?.Name;
        public float NormalizedTime
        {
            // With a 2 second clip and _time at 5, a looping clip gives 2.5 % 1 = 0.5, while a
            // non-looping one is held at 1.
            get => _current == null ? 0f : _current.Loop ? _time / _current.Length % 1f : MathF.Min(1f, _time / _current.Length);
            set { if (_current != null) _time = value * _current.Length; }
        }
        public void AddClip(AnimationClip clip) => _clips.Add(clip);
        public AnimationClip? GetClip(string name)
        {
            // With duplicate names the clip added first wins.
            foreach (var c in _clips) if (c.Name == name) return c;
            return null;
        }
        public bool Play(string name)
        {
            var clip = GetClip(name);
            // An unknown name leaves the current clip running untouched; a known one restarts from
            // 0 even if it is already playing.
            if (clip == null) return false;
            _current = clip; _time = 0f; IsPlaying = true;
            return true;
        }
        /// <summary>
        /// Keeps _current and _time, so CurrentClip and NormalizedTime still report the stopped
        /// clip and the bones stay in their last pose.
        /// </summary>
        public void Stop() { IsPlaying = false; }
        public void CrossFade(string name, float seconds = 0.3f) => Play(name);
        public bool IsPlayingClip(string name) => IsPlaying && _current?.Name == name;
        protected override void OnFrame()
        {
            if (!IsPlaying || _current == null) return;
            _time += World.Time.DeltaTime * Speed;
            // Samplers receive this fraction of the clip, not seconds. A non-looping clip that has
            // ended keeps IsPlaying true and writes its end pose each frame until Stop or another
            // Play.
            float t = NormalizedTime;
            foreach (var (path, sample) in _current.Channels)
            {
                var target = path.Length == 0 ? Transform : Transform.Find(path);
                if (target == null) continue;
                var pose = sample(t);
                if (pose.LocalPosition is Vector3 p) target.LocalPosition = p;
                if (pose.LocalRotation is Quaternion q) target.LocalRotation = q;
                if (pose.LocalScale is Vector3 s) target.LocalScale = s;
            }
        }
        /// <summary>
        /// Gives this player a list of its own, so a later AddClip does not reach another holder of
        /// the old list; the clips themselves stay shared.
        /// </summary>
        protected override void OnCopied(CopyMap map) { _clips = new List<AnimationClip>(_clips); }
    }

    public static class PendingPhysicsExtensions
    {
        /// <summary>
        /// Bound by name to a private field: renaming _colliders or changing its type still
        /// compiles, but Raycast then fails at run time.
        /// </summary>
        private static readonly FieldInfo CollidersField = typeof(PhysicsWorld).GetField("_colliders", BindingFlags.Instance | BindingFlags.NonPublic)!;

        extension(Body body)
        {
            public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force) => body.Velocity += force / body.Mass * 0.02f;
            public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force) => body.AngularVelocity += torque * 0.02f;
        }

        extension(PhysicsWorld physics)
        {
            // Returns how many entries of results were filled, nearest first. Entries beyond that
            // count keep their old contents, so callers must stop at the returned number. The
            // direction may have any length except zero.
            public int Raycast(Vector3 origin, Vector3 direction, float maxDistance, RayHit[] results, bool hitTriggers = false)
            {
                var colliders = (List<Collider>)CollidersField.GetValue(physics)!;
                var found = new List<RayHit>();
                Vector3 dir = Vector3.Normalize(direction);
                foreach (var c in colliders)
                {
                    if (!c.Enabled || (c.IsTrigger && !hitTriggers) || !c.Object.ActiveInHierarchy) continue;
                    if (Cast(c, origin, dir, maxDistance, out var hit)) found.Add(hit);
                }
                // Sorting comes before the cut to results.Length, so a short array keeps the
                // nearest hits.
                found.Sort((a, b) => a.Distance.CompareTo(b.Distance));
                int n = Math.Min(found.Count, results.Length);
                for (int i = 0; i < n; i++) results[i] = found[i];
                return n;
            }
        }

        /// <summary>
        /// Slab test in the collider's local space: the ray's entry and exit are narrowed axis by
        /// axis, and it misses once entry passes exit.
        /// </summary>
        private static bool Cast(Collider c, Vector3 origin, Vector3 dir, float max, out RayHit hit)
        {
            hit = default;
            var t = c.Transform;
            // Subtracting two transformed points cancels the translation but keeps rotation and
            // scale. ld is deliberately not normalized, so one unit of t stays one world unit
            // along dir.
            Vector3 lo = t.InverseTransformPoint(origin), ld = t.InverseTransformPoint(origin + dir) - lo;
            // Spheres and capsules are tested by the box that encloses them.
            Vector3 half = c switch
            {
                BoxCollider b => b.Size * 0.5f,
                SphereCollider s => new Vector3(s.Radius),
                CapsuleCollider k => new Vector3(k.Radius, k.Height * 0.5f, k.Radius),
                _ => Vector3.Zero,
            };
            Vector3 min = c.Center - half, maxB = c.Center + half;
            // Starting at 0 rejects boxes behind the origin and makes a ray that starts inside a
            // box hit at distance 0.
            float tmin = 0f, tmax = float.MaxValue;
            for (int a = 0; a < 3; a++)
            {
                float o = lo[a], d = ld[a];
                // A ray parallel to this pair of faces would divide by zero; it can only hit if
                // its origin already lies between them.
                if (MathF.Abs(d) < 1e-9f) { if (o < min[a] || o > maxB[a]) return false; continue; }
                float t1 = (min[a] - o) / d, t2 = (maxB[a] - o) / d;
                if (t1 > t2) (t1, t2) = (t2, t1);
                // For a box of size 2 centred at 0 and a ray from z = -5 towards +z, t1 is 4 and
                // t2 is 6, so the hit lies 4 units away.
                tmin = MathF.Max(tmin, t1); tmax = MathF.Min(tmax, t2);
                if (tmin > tmax) return false;
            }
            Vector3 point = t.TransformPoint(lo + ld * tmin);
            float distance = Vector3.Distance(origin, point);
            if (distance > max) return false;
            hit = new RayHit { Collider = c, Point = point, Normal = -dir, Distance = distance, Object = c.Object, Transform = t, Body = c.GetComponentInParent<Body>() };
            return true;
        }
    }
}

namespace Longshot.Game.Mission
{
    public sealed class GamePlay : Behaviour
    {
        /// <summary>
        /// Static, so both flags are shared by all instances and keep their values until something
        /// assigns them again.
        /// </summary>
        public static bool target_killed_;
        public static bool level_faild_bool;
    }
}
