namespace QDRuna.Level;

/// <summary>The cartoon customers of the mixed-customer levels; each has a prop template "Level/CartoonCustomer/{name in lower case}Prop".</summary>
public enum MixedCustomerType
{
    Monkey = 0,
}
