namespace Pelunor.Engine.Scene;

/// <summary>A node whose size or whose children's places are worked out from its content.</summary>
public interface ILayout
{
    void Arrange();
}
