namespace Vornhalix.Data;

/// <summary>The process-wide registry through which every part of the game reaches a service by its type.</summary>
public static class Locator
{
    /// <summary>The slot of one service type: at most one shared instance, or a recipe for new ones.</summary>
    public static class Container<T>
        where T : class
    {
        private static readonly Lock _lock = new();
        private static T? _object;

        /// <summary>The implementation type to create; also the mark that T is registered.</summary>
        public static Type? Type { get; set; }

        public static bool IsTransient { get; set; }

        public static Func<T>? CustomFactory { get; set; }

        public static bool Exists => Type is not null;

        public static T Object
        {
            get
            {
                // Published with release ordering below, so an instance seen here is fully constructed.
                var held = Volatile.Read(ref _object);
                return held is not null ? held : Create();
            }
            set
            {
                lock (_lock)
                {
                    Volatile.Write(ref _object, value);
                }
            }
        }

        internal static T? Held => Volatile.Read(ref _object);

        private static T Create()
        {
            lock (_lock)
            {
                var held = _object;
                if (held is not null)
                {
                    return held;
                }
                if (CustomFactory is { } factory)
                {
                    return Keep(factory());
                }
                if (Type is { } type)
                {
                    return Keep((T)Activator.CreateInstance(type)!);
                }
                Type = typeof(T);
                var created = Activator.CreateInstance<T>();
                Volatile.Write(ref _object, created);
                return created;
            }
        }

        private static T Keep(T created)
        {
            if (!IsTransient)
            {
                Volatile.Write(ref _object, created);
            }
            return created;
        }
    }

    /// <summary>The service of type T, created on first request when it is not held yet.</summary>
    public static T Get<T>()
        where T : class => Container<T>.Object;

    /// <summary>True once T is registered by instance or type, or was created on request.</summary>
    public static bool Exists<T>()
        where T : class => Container<T>.Exists;

    /// <summary>Makes the instance the service of type T, replacing (not disposing) any held one.</summary>
    public static T Register<T>(T obj)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        Container<T>.Type = obj.GetType();
        Container<T>.Object = obj;
        return obj;
    }

    /// <summary>
    /// Registers the implementation type; unless transient, its instance is created at once, so the order of these
    /// calls is the order of creation. A held instance of another type is dropped.
    /// </summary>
    public static void Register<T, TType>(bool isTransient = false)
        where T : class
        where TType : T, new()
    {
        Container<T>.Type = typeof(TType);
        Container<T>.IsTransient = isTransient;
        var current = Container<T>.Object;
        if (current is not null && current.GetType() != typeof(TType))
        {
            Container<T>.Object = null!;
        }
    }

    /// <summary>Registers an implementation type to create on first request; a held instance stays.</summary>
    public static void Register<T>(Type type, bool isTransient)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(type);
        Container<T>.Type = type;
        Container<T>.IsTransient = isTransient;
    }

    /// <summary>Registers a factory to use on first request; a held instance stays.</summary>
    public static void Register<T>(Func<T> factory, bool isTransient)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        Container<T>.CustomFactory = factory;
        Container<T>.IsTransient = isTransient;
    }

    /// <summary>
    /// Disposes (when it is disposable) and drops the held instance, creating one first when none is held, and
    /// the factory.
    /// </summary>
    public static void Unregister<T>()
        where T : class
    {
        var current = Container<T>.Object;
        if (current is not null)
        {
            // A service that holds nothing to let go of is simply dropped rather than failing the cast.
            (current as IDisposable)?.Dispose();
            Container<T>.Object = null!;
        }
        Container<T>.CustomFactory = null;
    }
}
