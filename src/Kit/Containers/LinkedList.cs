/*
 * Chains nodes from Head to a null Next and stores no count, so length, append and access by
 * position all walk the chain. Insert and Delete change it through Link, which replaces either
 * Head or the Next of the node before.
 */
namespace Pelunor.Kit.Containers;

/// <summary>A singly linked list. Positions count from 0.</summary>
public class LinkedList<T>
{
    public Node<T>? Head { get; set; }

    public virtual int GetLenght() => Nodes().Count();

    public virtual void Clear() => Head = null;

    public virtual bool IsEmpty() => Head is null;

    public virtual bool IsFull() => false;

    public virtual void Append(T item) => Insert(GetLenght(), item);

    /// <summary>
    /// At(i - 1) runs before anything is linked, so a position beyond the length throws and leaves
    /// the chain unchanged.
    /// </summary>
    public virtual void Insert(int i, T? item = default) => Link(i, new Node<T>(item, i == 0 ? Head : At(i - 1).Next));

    public virtual T? Delete(int i)
    {
        var node = At(i);
        Link(i, node.Next);
        return node.Data;
    }

    public virtual T? GetElem(int i) => At(i).Data;

    /// <summary>The first position of a value, or -1.</summary>
    public virtual int Locate(T value) => Nodes().Select(node => node.Data).ToList().IndexOf(value);

    private Node<T> At(int i) => Nodes().ElementAt(i);

    private void Link(int i, Node<T>? node)
    {
        if (i == 0)
            Head = node;
        else
            At(i - 1).Next = node;
    }

    private IEnumerable<Node<T>> Nodes()
    {
        for (var node = Head; node != null; node = node.Next)
            yield return node;
    }
}
