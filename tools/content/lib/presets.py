"""A shared builder with one generator's own defaults.

`preset(builder, **defaults)` gives a builder that fills in `defaults` for what a call leaves out, whether the call
passes its values by position or by name; `order` names the positions where a generator's calls pass them in
another order than the builder's own (for example a text's value before its font size).
"""
import inspect


def preset(builder, order=None, **defaults):
    names = list(order or inspect.signature(builder).parameters)

    def build(*args, **given):
        if len(args) > len(names):
            raise TypeError("%s takes at most %d values by position" % (builder.__name__, len(names)))
        return builder(**{**defaults, **dict(zip(names, args)), **given})

    build.__name__ = builder.__name__
    return build
