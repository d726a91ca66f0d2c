/*
 * Feeds a world's state, in a fixed order, into a running 64-bit hash. Of adds the clock, the
 * random state and the scene name, then walks the objects and their components in world order,
 * reading component fields by reflection through PlainFieldsOf. Fnv breaks each value into bytes,
 * and AddValue picks the encoding for a boxed field. The result depends on order, so adding,
 * dropping or moving an Add call makes new hashes incomparable with earlier ones.
 */
using System.Numerics;
using System.Reflection;

namespace FiveMornings.Engine;

/// <summary>
/// A 64-bit fingerprint of a world: time, the random source, and every live object's name, tag, layer,
/// activity, placement and the plain field values of its components. Equal runs give equal hashes.
/// </summary>
public static class StateHash
{
    private static readonly Dictionary<Type, FieldInfo[]> plainFields = new();

    public static ulong Of(World world)
    {
        var h = new Fnv();
        h.Add(world.Time.FrameCount);
        h.Add(world.Time.TimeSinceStart);
        var (a, b, c, d) = world.Random.State;
        h.Add(a); h.Add(b); h.Add(c); h.Add(d);
        h.Add(world.CurrentScene ?? "");
        foreach (var obj in world.Objects)
        {
            if (obj.IsDestroyed) continue;
            h.Add(obj.Name); h.Add(obj.Tag); h.Add(obj.Layer); h.Add(obj.ActiveSelf ? 1 : 0);
            h.Add(obj.Transform.Position); h.Add(obj.Transform.Rotation);
            foreach (var component in obj.Components)
            {
                h.Add(component.GetType().FullName ?? "");
                h.Add(component.Enabled ? 1 : 0);
                foreach (var field in PlainFieldsOf(component.GetType())) h.AddValue(field.GetValue(component));
            }
        }
        return h.Value;
    }

    private static FieldInfo[] PlainFieldsOf(Type type)
    {
        lock (plainFields)
        {
            if (plainFields.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Reflection on a derived type does not return the private fields of its bases, so
            // each level is read by itself; DeclaredOnly keeps inherited fields from being listed
            // twice. The walk stops before Component, whose own fields are left out.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (IsPlain(f.FieldType)) list.Add(f);
            plainFields[type] = cached = list.ToArray();
            return cached;
        }
    }

    /// <summary>
    /// Collections and references to other objects fail this test, so a change inside them does not
    /// show in the hash through this field.
    /// </summary>
    private static bool IsPlain(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Quaternion) || t == typeof(Color);

    private struct Fnv
    {
        private ulong value;
        public Fnv() => value = 14695981039346656037UL;
        public readonly ulong Value => value;

        public void Add(ulong v)
        {
            // Shifting takes the low byte first whatever the machine's byte order: 0x0102 feeds
            // 02, 01, then six zero bytes.
            for (var i = 0; i < 8; i++)
            {
                value ^= (byte)(v >> (i * 8));
                value *= 1099511628211UL;
            }
        }

        public void Add(long v) => Add((ulong)v);
        /// <summary>
        /// Going through uint avoids sign extension: -1 is hashed as 0x00000000FFFFFFFF.
        /// </summary>
        public void Add(int v) => Add((ulong)(uint)v);
        public void Add(uint v) => Add((ulong)v);
        public void Add(double v) => Add(BitConverter.DoubleToUInt64Bits(v));
        public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));
        public void Add(Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }
        public void Add(Quaternion q) { Add(q.X); Add(q.Y); Add(q.Z); Add(q.W); }

        public void Add(string s)
        {
            // The length keeps neighbouring strings apart: "ab" then "c" hashes different input
            // from "a" then "bc".
            Add(s.Length);
            foreach (var ch in s) Add((uint)ch);
        }

        public void AddValue(object? v)
        {
            // Strings, floats, doubles, bools and enums are also IConvertible, so their cases must
            // precede that one; otherwise a float of 1.5 would be rounded to 2 and lose its
            // fraction. A null adds 0xFFFFFFFF while an empty string adds the length 0, which
            // keeps the two apart.
            switch (v)
            {
                case null: Add(0xFFFF_FFFFu); break;
                case string s: Add(s); break;
                case float f: Add(f); break;
                case double d: Add(d); break;
                case bool b: Add(b ? 1 : 0); break;
                case Vector2 v2: Add(v2.X); Add(v2.Y); break;
                case Vector3 v3: Add(v3); break;
                case Quaternion q: Add(q); break;
                case Color c: Add(c.R); Add(c.G); Add(c.B); Add(c.A); break;
                case Enum e: Add(Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture)); break;
                case IConvertible n: Add(Convert.ToInt64(n, System.Globalization.CultureInfo.InvariantCulture)); break;
                default: Add(0u); break;
            }
        }
    }
}
