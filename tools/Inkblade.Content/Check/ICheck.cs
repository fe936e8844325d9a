namespace Inkblade.Content.Check;

/// <summary>One kind of content check. Add a class and list it in <see cref="CheckCommand"/>.</summary>
public interface ICheck
{
    string Name { get; }

    void Run(CheckContext context);
}
