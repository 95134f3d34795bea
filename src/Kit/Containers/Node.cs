/*
 * Pairs a value with the link to the node after it, where null ends the chain.
 */
namespace Pelunor.Kit.Containers;

/// <summary>A link of a <see cref="LinkedList{T}"/>.</summary>
public sealed class Node<T>(T? data = default, Node<T>? next = null)
{
    public Node(Node<T>? next)
        : this(default, next)
    {
    }

    public T? Data { get; set; } = data;

    public Node<T>? Next { get; set; } = next;
}
