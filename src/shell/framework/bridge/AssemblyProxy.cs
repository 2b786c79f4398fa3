using System.Reflection;
using System.Runtime.Loader;

namespace aot.framework;

/// <summary>The one way from this layer into the game code, which it knows by class and method name only.</summary>
public sealed class AssemblyProxy : EventDispatcher
{
    public const string assGame = "game";

    /// <summary>The modules that hold game code.</summary>
    public static readonly IReadOnlyList<string> FixDLL = [assGame];

    public Assembly? gameAss;
    public bool isInitGame;

    /// <summary>The game code must see this very copy of the framework and its static state.</summary>
    private static AssemblyLoadContext Context => AssemblyLoadContext.GetLoadContext(typeof(AssemblyProxy).Assembly)!;

    private Assembly Game => gameAss ?? throw new InvalidOperationException("The game code has not been readied.");

    /// <summary>Readies the game code and raises "complete" inside the call.</summary>
    public void Init() => EquipLocal();

    public void EquipLocal() => Equip(Context.LoadFromAssemblyName(AssemblyOf(assGame)));

    /// <summary>Takes the game code from the bytes of an assembly in place of the installed one.</summary>
    public void EquipAss(byte[] bytes) => Equip(Context.LoadFromStream(new MemoryStream(bytes)));

    /// <summary>Nothing is compiled ahead of time on the desktop, so there is nothing to supplement.</summary>
    public void LoadMetadataForAOTAssemblies()
    {
    }

    public Type? GetGameClass(string classFullName)
    {
        var type = Game.GetType(classFullName);
        if (type is null)
            Log.Error("Game 程序集 未找到类型:" + classFullName);

        return type;
    }

    /// <summary>Calls a static method of the game. One that is missing is logged and gives null.</summary>
    public object? InvokeGameFunction(string classname, string funcname, object?[] param)
    {
        if (Game.GetType(classname) is not { } type)
        {
            Log.Error(classname + " 没有找到");
            return null;
        }

        if (type.GetMethod(funcname, BindingFlags.Public | BindingFlags.Static) is not { } method)
        {
            Log.Error($"{classname}.{funcname} 没有找到");
            return null;
        }

        return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, param, null);
    }

    /// <inheritdoc cref="InvokeGameFunction"/>
    public void InvokeGameMethod(string classname, string funcname) => InvokeGameFunction(classname, funcname, []);

    private static AssemblyName AssemblyOf(string module) => new($"Lanfan.{char.ToUpper(module[0])}{module[1..]}");

    private void Equip(Assembly assembly)
    {
        gameAss = assembly;
        isInitGame = true;
        DispatchEvent(Event.COMPLETE);
    }
}
