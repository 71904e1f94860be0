namespace QDRuna;

/// <summary>One plain object of a type, made on first request and dropped by <see cref="RleaseSingleton"/>.</summary>
public abstract class TLKTSingleton<T> where T : class, new()
{
    sealed class Holder
    {
        public T? instance;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public static T Instance() => holder.Value.instance ??= new T();

    public static void RleaseSingleton() => holder.Value.instance = null;
}
