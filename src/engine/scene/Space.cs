namespace Lanfan.Engine;

/// <summary>Whose axes a movement or rotation is given in.</summary>
public enum Space
{
    Local,
    World,
}
