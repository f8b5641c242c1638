using System;
using System.Collections.Generic;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vantrel.Engine.Hosting;

/// <summary>
/// A deep copy of everything a headless world is made of: every static field of the given
/// assemblies, and the objects they reach. Restoring puts the world back exactly as it was, so a
/// tool can try many inputs from one moment instead of replaying the run from its first frame.
/// </summary>
/// <remarks>
/// Objects of the given assemblies, arrays and the common generic collections are copied; strings,
/// reflection objects, streams and other outside types are shared (the world only reads them).
/// Delegates are rebuilt on the copy of their target. Objects passed as <c>keep</c> are never
/// copied: the caller's handles (its input source, say) stay the caller's across a restore.
/// </remarks>
public sealed class WorldSnapshot
{
    private readonly (FieldInfo field, object? value)[] statics;
    private readonly (object live, object copy)[] roots;
    private readonly HashSet<object> keep;


    private WorldSnapshot((FieldInfo, object?)[] statics, (object, object)[] roots, HashSet<object> keep)
    {
        this.statics = statics;
        this.roots = roots;
        this.keep = keep;
    }

    /// <summary>Copies the static state of <paramref name="assemblies"/> and the instance state of <paramref name="extraRoots"/>.</summary>
    public static WorldSnapshot Capture(IReadOnlyList<Assembly> assemblies, IReadOnlyList<object>? extraRoots = null, IReadOnlyList<object>? keep = null)
    {
        StaticLayout layout = StaticLayout.Of(assemblies);
        var keepSet = new HashSet<object>(ReferenceEqualityComparer.Instance);
        if (keep is not null) foreach (object k in keep) keepSet.Add(k);
        var copier = new GraphCopier(layout.copyable, keepSet);
        var statics = new (FieldInfo, object?)[layout.fields.Length];
        for (int i = 0; i < statics.Length; i++)
        {
            FieldInfo f = layout.fields[i];
            statics[i] = (f, copier.Copy(f.GetValue(null)));
        }
        var roots = new (object, object)[extraRoots?.Count ?? 0];
        for (int i = 0; i < roots.Length; i++)
        {
            object live = extraRoots![i];
            roots[i] = (live, copier.Copy(live)!);
        }
        return new WorldSnapshot(statics, roots, keepSet);
    }

    /// <summary>Puts the world back as it was at capture. The snapshot stays valid: it can be restored again.</summary>
    public void Restore()
    {
        StaticLayout layout = StaticLayout.cached!;
        var copier = new GraphCopier(layout.copyable, keep);
        // A root keeps its identity (read-only statics and the caller's objects cannot be swapped),
        // so whatever in the copy points at it must point at the live object.
        foreach ((object live, object copy) in roots) copier.Alias(copy, live);
        foreach ((FieldInfo f, object? value) in statics)
            if (f.IsInitOnly && value is not null) copier.Alias(value, f.GetValue(null)!);
        foreach ((object live, object copy) in roots) copier.CopyInto(copy, live);
        foreach ((FieldInfo f, object? value) in statics)
        {
            if (f.IsInitOnly)
            {
                if (value is not null) copier.CopyInto(value, f.GetValue(null)!);
            }
            else
            {
                f.SetValue(null, copier.Copy(value));
            }
        }
    }

    /// <summary>Which static fields make up the world, found once per set of assemblies.</summary>
    private sealed class StaticLayout
    {
        public static StaticLayout? cached;
        public required FieldInfo[] fields;
        public required Func<Type, bool> copyable;
        public required Assembly[] assemblies;

        public static StaticLayout Of(IReadOnlyList<Assembly> assemblies)
        {
            StaticLayout? c = cached;
            if (c is not null && SameSet(c.assemblies, assemblies)) return c;
            var own = new HashSet<Assembly>(assemblies);
            var fields = new List<FieldInfo>();
            foreach (Assembly a in assemblies)
            {
                foreach (Type t in a.GetTypes())
                {
                    // Open generics have no statics to read; compiler caches of lambdas hold nothing of the world.
                    if (t.ContainsGenericParameters || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                    if (t == typeof(WorldSnapshot) || t.DeclaringType == typeof(WorldSnapshot)) continue;
                    foreach (FieldInfo f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (f.IsLiteral) continue;
                        // A read-only value can never change; a read-only reference is restored in place.
                        if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                        fields.Add(f);
                    }
                }
            }
            fields.Sort(static (x, y) => string.CompareOrdinal(x.DeclaringType!.FullName + "." + x.Name, y.DeclaringType!.FullName + "." + y.Name));
            var result = new StaticLayout
            {
                fields = fields.ToArray(),
                copyable = t => Copyable(t, own),
                assemblies = [.. assemblies],
            };
            cached = result;
            return result;
        }

        private static bool SameSet(Assembly[] a, IReadOnlyList<Assembly> b)
        {
            if (a.Length != b.Count) return false;
            for (int i = 0; i < a.Length; i++) if (a[i] != b[i]) return false;
            return true;
        }

        private static readonly string[] CopiedCollections =
        [
            "System.Collections.Generic.List`1", "System.Collections.Generic.Dictionary`2", "System.Collections.Generic.HashSet`1",
            "System.Collections.Generic.Queue`1", "System.Collections.Generic.Stack`1", "System.Collections.Generic.SortedDictionary`2",
            "System.Collections.Generic.SortedSet`1", "System.Collections.Generic.TreeSet`1", "System.Collections.Generic.LinkedList`1",
            "System.Collections.Generic.LinkedListNode`1", "System.Collections.Generic.SortedList`2", "System.Collections.Generic.PriorityQueue`2",
            "System.Collections.ObjectModel.ReadOnlyCollection`1", "System.Random", "System.Text.StringBuilder",
        ];

        private static bool Copyable(Type t, HashSet<Assembly> own)
        {
            if (t.IsArray) return true;
            if (own.Contains(t.Assembly)) return true;
            Type top = t;
            while (top.DeclaringType is not null) top = top.DeclaringType;
            string name = top.IsGenericType ? top.GetGenericTypeDefinition().FullName! : top.FullName!;
            return Array.IndexOf(CopiedCollections, name) >= 0;
        }
    }

    /// <summary>One copy of an object graph: each object once, shared references kept shared.</summary>
    /// <remarks>Per type, the fields to follow are found once and compiled into a small fixer, so a copy costs little more than the allocations.</remarks>
    private sealed class GraphCopier(Func<Type, bool> copyable, HashSet<object> keep)
    {
        private static readonly Func<object, object> ShallowClone =
            typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

        private static readonly MethodInfo CopyOfMethod = typeof(GraphCopier).GetMethod(nameof(CopyOf), BindingFlags.Static | BindingFlags.NonPublic)!;

        // The world runs on one thread, and so do its snapshots.
        private static readonly Dictionary<Type, Plan> plans = new();

        private readonly Dictionary<object, object> map = new(4096, ReferenceEqualityComparer.Instance);
        private Type? lastType;
        private Plan? lastPlan;

        public void Alias(object from, object to) => map[from] = to;

        private static object? CopyOf(object? value, GraphCopier copier) => copier.Copy(value);

        public object? Copy(object? value)
        {
            if (value is null) return null;
            Type t = value.GetType();
            Plan plan;
            if (t == lastType) plan = lastPlan!;
            else
            {
                plan = PlanOf(t);
                lastType = t;
                lastPlan = plan;
            }
            if (plan.kind == Kind.Shared) return value;
            if (map.TryGetValue(value, out object? done)) return done;
            if (keep.Count > 0 && keep.Contains(value)) return value;
            switch (plan.kind)
            {
                case Kind.Delegate:
                    return CopyDelegate((Delegate)value);
                case Kind.Rebuilt:
                    return Rebuild(value, plan);
                case Kind.Array:
                {
                    var copy = (Array)((Array)value).Clone();
                    map[value] = copy;
                    FixArray(copy, plan);
                    return copy;
                }
                default:
                {
                    object copy = ShallowClone(value);
                    map[value] = copy;
                    plan.fix?.Invoke(copy, this);
                    return copy;
                }
            }
        }

        /// <summary>Makes <paramref name="target"/> (of the same type) hold a copy of everything <paramref name="source"/> holds.</summary>
        public void CopyInto(object source, object target)
        {
            Plan plan = PlanOf(source.GetType());
            if (plan.kind is Kind.Shared or Kind.Delegate) return;
            if (plan.kind == Kind.Array)
            {
                var src = (Array)source;
                var dst = (Array)target;
                Array.Copy(src, dst, src.Length);
                FixArray(dst, plan);
                return;
            }
            if (plan.kind == Kind.Rebuilt)
            {
                target.GetType().GetMethod("Clear")!.Invoke(target, null);
                var copied = Rebuild(source, plan);
                map[source] = target;
                if (target is System.Collections.IDictionary into)
                    foreach (System.Collections.DictionaryEntry e in (System.Collections.IDictionary)copied) into.Add(e.Key, e.Value);
                else
                    foreach (object? item in (System.Collections.IEnumerable)copied) plan.add!.Invoke(target, [item]);
                return;
            }
            for (Type? c = source.GetType(); c is not null && c != typeof(object); c = c.BaseType)
                foreach (FieldInfo f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    f.SetValue(target, f.GetValue(source));
            plan.fix?.Invoke(target, this);
        }

        private Delegate CopyDelegate(Delegate d)
        {
            Delegate[] calls = d.GetInvocationList();
            if (calls.Length == 1)
            {
                object? target = d.Target;
                object? copied = Copy(target);
                Delegate result = ReferenceEquals(copied, target) ? d : Delegate.CreateDelegate(d.GetType(), copied, d.Method);
                map[d] = result;
                return result;
            }
            var parts = new Delegate[calls.Length];
            for (int i = 0; i < calls.Length; i++) parts[i] = CopyDelegate(calls[i]);
            Delegate combined = Delegate.Combine(parts)!;
            map[d] = combined;
            return combined;
        }

        private void FixArray(Array a, Plan plan)
        {
            if (plan.fix is not null)
            {
                plan.fix(a, this);
                return;
            }
            if (!plan.elementsMayNeedCopy) return;
            if (a.Rank != 1) throw new NotSupportedException("world state holds a multi-dimensional array");
            var objects = (object?[])a;
            for (int i = 0; i < objects.Length; i++) objects[i] = Copy(objects[i]);
        }

        private Plan PlanOf(Type t)
        {
            if (plans.TryGetValue(t, out Plan? p)) return p;
            p = new Plan();
            plans[t] = p;
            Build(p, t);
            return p;
        }

        private void Build(Plan p, Type t)
        {
            if (t.IsPrimitive || t.IsEnum || t.IsPointer || t == typeof(string))
            {
                p.kind = Kind.Shared;
            }
            else if (typeof(Delegate).IsAssignableFrom(t))
            {
                p.kind = Kind.Delegate;
            }
            else if (t.IsArray)
            {
                p.kind = Kind.Array;
                Type e = t.GetElementType()!;
                if (e.IsValueType)
                {
                    Plan ep = PlanOf(e);
                    if (ep.kind == Kind.Struct && t.GetArrayRank() == 1) p.fix = EmitStructArrayFixer(t, e, ep);
                }
                else
                {
                    // Arrays of shared objects (strings, types) need nothing past the clone.
                    p.elementsMayNeedCopy = !(e.IsSealed && !e.IsArray && !typeof(Delegate).IsAssignableFrom(e) && PlanOf(e).kind == Kind.Shared);
                }
            }
            else if (t.IsValueType)
            {
                p.kind = Kind.Struct;
                List<FieldInfo> fields = FieldsToFollow(t);
                if (fields.Count == 0) p.kind = Kind.Shared;
                else
                {
                    p.structFixer = EmitStructFixer(t, fields);
                    p.fix = EmitBoxFixer(t, p.structFixer);
                }
            }
            else if (!copyable(t))
            {
                p.kind = Kind.Shared;
            }
            else if (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(Dictionary<,>) || t.GetGenericTypeDefinition() == typeof(HashSet<>))
                && KeyedByCopies(t.GetGenericArguments()[0]))
            {
                p.kind = Kind.Rebuilt;
                p.add = t.GetGenericTypeDefinition() == typeof(HashSet<>) ? t.GetMethod("Add") : null;
            }
            else
            {
                p.kind = Kind.Object;
                List<FieldInfo> fields = FieldsToFollow(t);
                if (fields.Count > 0) p.fix = EmitObjectFixer(t, fields);
            }
        }

        /// <summary>Keys that may be copied objects hashed by identity (strings, values and types keep their hash).</summary>
        private bool KeyedByCopies(Type key)
        {
            if (key.IsValueType || key == typeof(string) || typeof(Type).IsAssignableFrom(key) || typeof(Delegate).IsAssignableFrom(key)) return false;
            if (key.IsSealed && !copyable(key)) return false;
            return key.GetMethod("GetHashCode", Type.EmptyTypes)?.DeclaringType == typeof(object);
        }

        /// <summary>The fields that may hold something to copy: references, and structs that hold references.</summary>
        private List<FieldInfo> FieldsToFollow(Type t)
        {
            var result = new List<FieldInfo>();
            for (Type? c = t; c is not null && c != typeof(object) && c != typeof(ValueType); c = c.BaseType)
            {
                foreach (FieldInfo f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    Type ft = f.FieldType;
                    if (ft.IsPointer || ft.IsPrimitive || ft.IsEnum || ft == typeof(string) || ft.IsByRefLike) continue;
                    if (ft.IsValueType)
                    {
                        if (PlanOf(ft).kind == Kind.Struct) result.Add(f);
                        continue;
                    }
                    // A field of a sealed outside type (a stream, a Type) can only ever hold a shared object.
                    if (ft.IsSealed && !ft.IsArray && !typeof(Delegate).IsAssignableFrom(ft) && !copyable(ft)) continue;
                    result.Add(f);
                }
            }
            return result;
        }

        // Emits, for each field, "x.f = (F)CopyOf(x.f, copier)", or a call to the field's own struct fixer.
        private static void EmitFields(ILGenerator il, Action loadTarget, List<FieldInfo> fields)
        {
            foreach (FieldInfo f in fields)
            {
                loadTarget();
                if (f.FieldType.IsValueType)
                {
                    il.Emit(OpCodes.Ldflda, f);
                    il.Emit(OpCodes.Ldarg_1);
                    il.Emit(OpCodes.Call, plans[f.FieldType].structFixer!);
                    continue;
                }
                il.Emit(OpCodes.Dup);
                il.Emit(OpCodes.Ldfld, f);
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Call, CopyOfMethod);
                if (f.FieldType != typeof(object)) il.Emit(OpCodes.Castclass, f.FieldType);
                il.Emit(OpCodes.Stfld, f);
            }
            il.Emit(OpCodes.Ret);
        }

        private static Action<object, GraphCopier> EmitObjectFixer(Type t, List<FieldInfo> fields)
        {
            var m = new DynamicMethod("Fix_" + t.Name, null, [typeof(object), typeof(GraphCopier)], typeof(GraphCopier).Module, skipVisibility: true);
            ILGenerator il = m.GetILGenerator();
            LocalBuilder typed = il.DeclareLocal(t);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, t);
            il.Emit(OpCodes.Stloc, typed);
            EmitFields(il, () => il.Emit(OpCodes.Ldloc, typed), fields);
            return m.CreateDelegate<Action<object, GraphCopier>>();
        }

        private static DynamicMethod EmitStructFixer(Type t, List<FieldInfo> fields)
        {
            var m = new DynamicMethod("FixStruct_" + t.Name, null, [t.MakeByRefType(), typeof(GraphCopier)], typeof(GraphCopier).Module, skipVisibility: true);
            ILGenerator il = m.GetILGenerator();
            EmitFields(il, () => il.Emit(OpCodes.Ldarg_0), fields);
            return m;
        }

        private static Action<object, GraphCopier> EmitBoxFixer(Type t, DynamicMethod structFixer)
        {
            var m = new DynamicMethod("FixBox_" + t.Name, null, [typeof(object), typeof(GraphCopier)], typeof(GraphCopier).Module, skipVisibility: true);
            ILGenerator il = m.GetILGenerator();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Unbox, t);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, structFixer);
            il.Emit(OpCodes.Ret);
            return m.CreateDelegate<Action<object, GraphCopier>>();
        }

        private static Action<object, GraphCopier> EmitStructArrayFixer(Type arrayType, Type element, Plan ep)
        {
            var m = new DynamicMethod("FixArray_" + element.Name, null, [typeof(object), typeof(GraphCopier)], typeof(GraphCopier).Module, skipVisibility: true);
            ILGenerator il = m.GetILGenerator();
            LocalBuilder arr = il.DeclareLocal(arrayType);
            LocalBuilder i = il.DeclareLocal(typeof(int));
            Label test = il.DefineLabel(), body = il.DefineLabel();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, arrayType);
            il.Emit(OpCodes.Stloc, arr);
            il.Emit(OpCodes.Ldc_I4_0);
            il.Emit(OpCodes.Stloc, i);
            il.Emit(OpCodes.Br, test);
            il.MarkLabel(body);
            il.Emit(OpCodes.Ldloc, arr);
            il.Emit(OpCodes.Ldloc, i);
            il.Emit(OpCodes.Ldelema, element);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, ep.structFixer!);
            il.Emit(OpCodes.Ldloc, i);
            il.Emit(OpCodes.Ldc_I4_1);
            il.Emit(OpCodes.Add);
            il.Emit(OpCodes.Stloc, i);
            il.MarkLabel(test);
            il.Emit(OpCodes.Ldloc, i);
            il.Emit(OpCodes.Ldloc, arr);
            il.Emit(OpCodes.Ldlen);
            il.Emit(OpCodes.Conv_I4);
            il.Emit(OpCodes.Blt, body);
            il.Emit(OpCodes.Ret);
            return m.CreateDelegate<Action<object, GraphCopier>>();
        }

        // A hash table keyed by objects that get copied: the copies hash differently, so the table is
        // filled anew (in its own order) rather than copied slot by slot.
        private object Rebuild(object table, Plan plan)
        {
            Type t = table.GetType();
            object comparer = t.GetProperty("Comparer")!.GetValue(table)!;
            object copy = Activator.CreateInstance(t, comparer)!;
            map[table] = copy;
            if (table is System.Collections.IDictionary d)
            {
                var into = (System.Collections.IDictionary)copy;
                foreach (System.Collections.DictionaryEntry e in d) into.Add(Copy(e.Key)!, Copy(e.Value));
            }
            else
            {
                MethodInfo add = plan.add!;
                foreach (object? item in (System.Collections.IEnumerable)table) add.Invoke(copy, [Copy(item)]);
            }
            return copy;
        }

        private enum Kind { Shared, Object, Struct, Array, Delegate, Rebuilt }

        private sealed class Plan
        {
            public Kind kind;
            public bool elementsMayNeedCopy;
            public Action<object, GraphCopier>? fix;
            public DynamicMethod? structFixer;
            public MethodInfo? add;
        }
    }
}
